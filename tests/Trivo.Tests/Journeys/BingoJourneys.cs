/*
 * Plays the bingo game from end to end as a player would, against a simulated server. Each journey
 * starts a player in a known place, taps and waits in simulated time, and compares what is on the
 * screen with the server's own state, read through the player's probe. Some delay or alter replies
 * on the line, or edit the server's account, to reach errors and late answers. Screenshots are
 * taken along the way, and where analytics matter they are read after quitting.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using GamePlay.BingoGamePlay;
using GamePlay.Question;
using GamePlay.StateMachine.States;
using SkiaSharp;
using Trivo.Engine.Audio;
using Trivo.Engine.Devices;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys;

public sealed class BingoJourneys
{
    [Fact]
    public void A_new_player_who_follows_the_hand_makes_a_bingo_and_reaches_the_result()
    {
        using var player = Player.InTutorial();
        player.Sees<InfoDialog>();
        // Back must not dismiss the rules on this first visit, since the pages below are still
        // expected afterwards.
        player.Back();
        // Three pages lead on with the next button, and the button that closes the rules may
        // appear only on the fourth. The wait lets each page settle before its picture is taken.
        for (var page = 1; page <= 3; page++, player.Wait(0.6))
        {
            player.Shot($"bingo-info-{page}");
            Assert.False(player.Shows("فهمیدم"));
            player.Tap("بعدی");
        }

        player.Shot("bingo-info-4");
        player.Tap("فهمیدم");

        var guide = player.All<TutorialGuide>().Single();
        for (var step = 0; step < 15; step++)
        {
            // The target is null while the hand points at nothing, so each step waits for the next
            // one instead of tapping a stale place.
            player.WaitUntil(() => guide.Target is not null);
            player.Wait(0.6);
            if (step is < 3 or 6)
                player.Shot($"bingo-tutorial-{step}");
            player.Tap(guide.Target!);
        }

        player.Sees<ResultDialog>();
        player.Wait(1);
        player.Shot("bingo-tutorial-result");
        // A chest's name reads on one line beneath its picture, as the amounts do.
        Assert.All(player.Sees<ResultDialog>().Node.GetInSubtree<UserResourcePresenter>(), reward =>
        {
            var (picture, label) = (reward.Node.Children[0], reward.Node.GetInSubtree<Label>().Single());
            Assert.Equal(1, label.Layout.LineCount);
            // World Y grows upwards, so the label's upper edge has to be at or below the picture's
            // lower edge.
            Assert.True(label.Node.ToWorld(label.Node.Size / 2).Y <= picture.ToWorld(-picture.Size / 2).Y, label.Text);
        });
        Assert.True(player.Probe.Player(player.Id).Bingos > 0);
        Assert.Equal(player.Probe.GameScore(player.Id), player.ShownScore);
        // Settings are kept as text on the server, hence the string "True".
        Assert.Equal("True", player.Probe.Player(player.Id).Settings[PrefKeys.HasSeenInfoDialog]);
        player.GoHome();
        var report = player.QuitAndReadAnalytics();
        string[] steps = ["Start", "CloseInfo", "PickCategoryTurn_1", "CartClickedTurn_3", "AnsweredTurn_5", "MenuButtonClicked"];
        // Single also fails on a repeated event, so each of these steps must be reported exactly
        // once.
        Assert.All(steps, step => Assert.Single(report, line => line.Contains($"V1_{step}")));
    }

    /// <summary>The hand must leave the advice readable at every step, as at the left card (4) and the middle one (5) of the bottom row.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_hand_never_covers_the_advice_wherever_it_points(int seed)
    {
        using var player = Player.InTutorial(seed);
        player.ReadRules();
        var guide = player.All<TutorialGuide>().Single();
        var (finger, hint) = (guide.Node.GetInSubtree<Image>().Single(image => image.Sprite == EffectArt.Hand), guide.Node.GetInSubtree<Label>().Single());
        var covered = new HashSet<string>();
        // The check runs inside the frame runner so that it sees each frame, including those in
        // which the hand is moving. The runner has to step the host itself, or time would stand
        // still.
        player.FrameRunner = host =>
        {
            host.Runtime.Step();
            // The hand counts as covering the advice only while it has a target and is not fully
            // transparent.
            if (guide.Target is not null && guide.Node.Alpha > 0 && Bounds(finger.Node).IntersectsWith(Bounds(hint.Node)))
                covered.Add($"{hint.Text} at {guide.Target.WorldPosition}");
        };

        for (var step = 0; step < 15; step++)
        {
            player.WaitUntil(() => guide.Target is not null);
            player.Wait(1);
            player.Shot($"bingo-tutorial-hand-{seed}-{step}");
            player.Tap(guide.Target!);
        }

        player.Sees<ResultDialog>();
        // Overlaps are collected and not asserted at once, so a failure lists all the places where
        // they happened.
        Assert.Empty(covered);

        // The four corners are taken to world space and enclosed in an upright box, so scaled and
        // rotated nodes are measured too. A unit corner times half the size gives a corner of the
        // node, as (1, -1) on a size of 200 by 100 gives (100, -50).
        static SKRect Bounds(Trivo.Engine.Scenes.Node node)
        {
            var corners = new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(corner => node.ToWorld(corner * node.Size / 2));
            return new SKRect(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
        }
    }

    [Fact]
    public void A_whole_game_pays_its_cards_its_lines_and_its_rewards()
    {
        using var player = Player.InBingoGame();
        // One wrong answer comes first, so the game that follows also holds a lost card when it is
        // compared with the server.
        player.Answer(right: false, column: 0, row: 2);
        while (!player.IsGameOver)
        {
            // The reels need a moment to come to rest before their cards can be compared with
            // exact positions.
            player.Wait(0.3);
            AssertReelsAreAligned(player);
            player.AssertGameMatchesServer();
            player.Shot("bingo-board");
            player.OpenQuestion();
            // The count is taken before the answer, so the difference gives the lines that this
            // card completed. It can be more than one, and the dialog shows it as X2 and so on.
            var linesBefore = player.Probe.Player(player.Id).Bingos;
            player.Pick(right: true);
            if (player.Probe.Player(player.Id).Bingos - linesBefore is > 0 and var lines)
            {
                player.Sees<BingoDialog>();
                player.Wait(0.4);
                player.Shot("bingo-line");
                Assert.Contains(player.Sees<BingoDialog>().Node.GetInSubtree<Label>(), label => label.Text == $"X{lines}");
                // While the dialog is up the shown score still lags behind the server's, which
                // already includes the lines.
                Assert.True(player.ShownScore < player.Probe.GameScore(player.Id));
            }

            // The move has to be over before the loop asks whether the game has ended.
            player.AwaitMove();
        }

        player.Wait(1);
        player.Shot("bingo-result");
        Assert.True(player.Probe.Player(player.Id).Bingos > 0);
        player.AssertGameMatchesServer();
        player.Sees("رکورد جدید!");
        player.Back();
        player.Reaches(Scene.MainMenu);
    }

    /// <summary>
    /// The best score of a new player is 0, and a game of 0 equals it. That counts as a record, so
    /// the screen cheers and the report must say win and not lose.
    /// </summary>
    [Fact]
    public void A_first_game_without_a_point_equals_the_best_score_and_is_cheered_as_it_is_reported()
    {
        using var player = Player.InBingoGame();
        // Resuming at the last turn makes the single wrong answer end the game.
        player.ResumeAtLastTurn();
        player.Answer(right: false);
        player.Sees("رکورد جدید!");
        Assert.Equal(0, player.ShownScore);

        player.GoHome();
        var report = player.QuitAndReadAnalytics();
        Assert.Contains(report, line => line.Contains("BingoGame_Win"));
        Assert.DoesNotContain(report, line => line.Contains("BingoGame_Lose"));
    }

    [Fact]
    public void The_result_shows_without_its_tournament_and_the_last_answer_closes_the_exit()
    {
        using var player = Player.InBingoGame();
        player.ResumeAtLastTurn();
        var tournaments = player.Assets.Player.LoginData.Value.Tournaments;
        // The tournament is removed from the login data after the game has begun, so the result
        // has to do without it.
        tournaments.Remove(player.Assets.Play.SelectedTournament.Value);

        player.OpenQuestion();
        // No answer is picked: Back opens the exit over the question, and the dialog has to go by
        // itself when the question's time runs out.
        player.Back();
        player.Sees<ExitGamePlayDialog>();
        player.SeesNo<ExitGamePlayDialog>();
        // Pressed between the last answer and the result, Back must not leave an exit dialog lying
        // over the result.
        player.Back();
        player.Sees<ResultDialog>();
        Assert.Empty(player.All<ExitGamePlayDialog>());
        player.GoHome();
    }

    [Fact]
    public void A_question_that_times_out_is_lost_and_the_game_goes_on()
    {
        using var player = Player.InBingoGame();
        var card = player.BestCard();
        player.OpenQuestion(card);
        player.Sees("وقت تمام شد!");
        player.AwaitMove();

        // Running out of time still sends one answer to the server, with -1 in place of an
        // answer's id.
        Assert.Contains("[-1]", Assert.Single(player.Line.Sent("BingoGame/CheckAnswer")));
        Assert.True(card is { IsAnswered: true, AnsweredCorrectly: false });
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void A_right_answer_that_the_server_finds_late_earns_no_crown_and_is_not_cheered()
    {
        using var player = Player.InBingoGame();
        var card = player.BestCard();
        player.OpenQuestion(card);
        List<AudioClip?> heard = [];
        // Listening starts after the question has opened, so the list holds just the sounds of the
        // answer and what follows.
        Theme.SfxEvent.Subscribe(heard.Add);
        // Moving the server's deadline back a minute makes the answer late there while the
        // player's own timer still has time left. The client therefore has to take the server's
        // verdict over the right pick.
        player.Probe.Edit(player.Id, account => account.Games[0].Open!.Deadline -= TimeSpan.FromMinutes(1));
        player.Pick(right: true);
        player.Sees("جوابت دیر رسید!");
        player.AwaitMove();

        Assert.Contains(Sounds.AnswerWrong, heard);
        Assert.DoesNotContain(Sounds.AnswerRight, heard);
        Assert.False(card.AnsweredCorrectly);
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void A_card_can_be_put_back_until_Ready_and_an_answered_one_only_says_so()
    {
        using var player = Player.InBingoGame();
        var card = player.BestCard();
        // Two taps on one spot must open a single dialog, as one press of the return button has to
        // clear it.
        Array.ForEach([card.Node.WorldPosition, card.Node.WorldPosition], player.TapAt);
        player.Tap("بازگشت");
        player.SeesNo<ReadyToAnswerDialog>();

        // The slow reply leaves two seconds in which the second Ready and the return button are
        // tapped. Neither may send another request or put the card back.
        player.Line.Delay("BingoGame/SelectCard", 2);
        player.Tap(card);
        player.Wait(0.5);
        // Both positions are read before the first tap, because the buttons may be gone by the
        // time the later taps are made.
        var (ready, cancel) = (player.Sees("آماده‌ام!").Node.WorldPosition, player.Sees("بازگشت").Node.WorldPosition);
        Array.ForEach([ready, ready, cancel], player.TapAt);
        player.AwaitQuestion();
        var places = player.All<AnswerButton>().Select(answer => answer.Node.WorldPosition).ToList();
        // All the answers are tapped one after another, and the single CheckAnswer below shows
        // that just one of them counted.
        places.ForEach(player.TapAt);
        player.AwaitMove();
        Assert.Single(player.Line.Sent("BingoGame/SelectCard"));
        Assert.Single(player.Line.Sent("BingoGame/CheckAnswer"));

        // An answered card can be off the visible grid, so the game goes on until one is among the
        // active cards.
        while (!player.Board.GetActiveCards().Cast<QuestionCard>().Any(other => other.IsAnswered))
            player.Answer(right: true);
        player.Tap(player.Board.GetActiveCards().Cast<QuestionCard>().First(other => other.IsAnswered));
        player.Sees("به این سوال جواب");
        // The board must still be idle: the tap brought a message and opened no question.
        Assert.True(player.IsIn<IdleGameBoardState>());
    }

    [Fact]
    public void A_game_that_was_left_resumes_with_its_score_its_grid_and_its_used_power_ups()
    {
        using var player = Player.InBingoGame();
        player.Answer(right: true);
        player.Use(PowerUpTypeDto.RightColumnDown);
        player.Use(PowerUpTypeDto.Shuffle);
        player.AwaitMove();
        // A delay of 19 seconds stays just below the 20 at which a stalled reply becomes an error,
        // so leaving the game must still reach the menu.
        player.Line.Delay("Home/GetData", 19);
        player.Back();
        player.Sees("تاج‌هایت");
        player.Wait(0.4);
        player.Shot("bingo-exit");
        player.Tap("خروج");
        player.Reaches(Scene.MainMenu);
        player.StartBingo();

        // Resuming must not send the earlier answer a second time.
        Assert.Single(player.Line.Sent("BingoGame/CheckAnswer"));
        Assert.False(player.CanTap(player.PowerUp(PowerUpTypeDto.RightColumnDown)));
        Assert.False(player.CanTap(player.PowerUp(PowerUpTypeDto.Shuffle)));
        // The left column's power-up was not used, so it shows that the other two are blocked by
        // use and not by the resume itself.
        Assert.True(player.CanTap(player.PowerUp(PowerUpTypeDto.LeftColumnDown)));
        Assert.Contains(player.All<QuestionCard>(), card => card.AnsweredCorrectly);
        Assert.Contains("8", player.VisibleTexts());
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void A_question_whose_reply_stalled_past_the_bound_is_asked_again_as_it_stood()
    {
        using var player = Player.InBingoGame();
        var card = player.BestCard();
        // The reply is held for 30 seconds, longer than the client waits, so the connection error
        // has to come first, between 20 and 20.5 seconds after the tap.
        player.Line.Delay("BingoGame/SelectCard", 30);
        player.Tap(card);
        player.Tap("آماده‌ام!");
        var asked = player.Table.Now;
        player.Sees<ConnectionErrorDialog>(within: 25);
        Assert.InRange(player.Table.Now - asked, 20, 20.5);
        // The server has opened the question although its reply did not arrive in time, and this
        // copy is what the second request must return.
        var question = player.Probe.Game(player.Id).Open!.Question;

        player.RecoverFromError();
        // The card is found again by its ID, as the recovered board need not hold the same
        // objects.
        Assert.False(player.All<QuestionCard>().Single(shown => shown.ID == card.ID).IsAnswered);
        player.OpenQuestion(player.All<QuestionCard>().Single(shown => shown.ID == card.ID));
        player.Sees(question.Text);
        // Comparing the serialized forms compares the content, including the order of the answers,
        // and not the object references.
        Assert.Equal(JsonSerializer.Serialize(question), JsonSerializer.Serialize(player.Probe.Game(player.Id).Open!.Question));
        player.Shot("bingo-resumed-question");
        player.Pick(right: true);
        player.AwaitMove();
        Assert.True(player.All<QuestionCard>().Single(shown => shown.ID == card.ID).AnsweredCorrectly);
        player.AssertGameMatchesServer();
    }

    /// <summary>
    /// The first flag chooses between restarting the app and leaving through the exit dialog, the
    /// second between 30 seconds away and 5. Coming back after 5 finds the question open, while
    /// after 30 the card is already lost.
    /// </summary>
    [Theory]
    [InlineData(PowerUpTypeDto.DecreaseOption, true, false)]
    [InlineData(PowerUpTypeDto.ShowPercentages, false, false)]
    [InlineData(PowerUpTypeDto.ChooseTwoAnswers, true, false)]
    [InlineData(PowerUpTypeDto.IncreaseTime, false, false)]
    [InlineData(PowerUpTypeDto.DecreaseOption, true, true)]
    public void A_question_left_open_comes_back_as_it_stood_at_no_cost_and_is_missed_when_late_or_left_again(
        PowerUpTypeDto type, bool restarts, bool late)
    {
        using var player = Player.InBingoGame();
        player.Answer(right: true);
        var card = player.BestCard();
        player.OpenQuestion(card);
        var question = player.Probe.Game(player.Id).Open!.Question;
        var wallet = player.Probe.Wallet(player.Id);
        player.Use(type);
        // The server's wallet changes when the power-up is charged, so the wait makes sure that
        // this has happened before anything is compared.
        player.WaitUntil(() => !player.Probe.Wallet(player.Id).SequenceEqual(wallet), what: "the power-up's price");
        player.Wait(1);
        var help = Help();
        // The wallet is read again after the charge. From here on it must not change, which is how
        // the return is shown to cost nothing.
        wallet = player.Probe.Wallet(player.Id);
        Leave(late ? 30 : 5);

        player.StartBingo();
        Assert.Equal(wallet, player.Probe.Wallet(player.Id));
        player.AssertWalletMatchesServer();
        var left = player.All<QuestionCard>().Single(shown => shown.ID == card.ID);
        // A late return finds the card answered wrongly. In time it is neither answered nor lost.
        Assert.Equal((late, false), (left.IsAnswered, left.AnsweredCorrectly));
        if (late)
        {
            player.Tap(left);
            player.Sees("به این سوال جواب");
            player.Shot("bingo-resumed-after-missed-question");
            player.Answer(right: true);
            player.AssertGameMatchesServer();
            return;
        }

        // The same question with what the power-up did, which cannot be bought again on it, and a fresh time.
        player.OpenQuestion(left);
        Assert.Equal(JsonSerializer.Serialize(question), JsonSerializer.Serialize(player.Probe.Game(player.Id).Open!.Question));
        player.WaitUntil(() => Help() == help, what: "the power-up's first result");
        var timeLeft = player.Sees<BingoQuestionDialog>().Node.GetInSubtree<GamePlay.Timers.Timer>().Single().RemainingTime;
        // Only the time power-up may leave more on the timer than the game's normal answer time,
        // which shows that its effect was applied again to a fresh timer.
        Assert.Equal(type == PowerUpTypeDto.IncreaseTime, timeLeft > player.Assets.Play.Game.Value.BingoGame.AnswerTime);
        Assert.False(player.CanTap(player.PowerUp(type)));
        Assert.Equal(wallet, player.Probe.Wallet(player.Id));
        player.AssertWalletMatchesServer();
        player.Shot($"bingo-resumed-{type}");
        if (restarts)
        {
            // A wrong pick comes first here, because the second chance that was bought has to work
            // after the restart as well.
            if (type == PowerUpTypeDto.ChooseTwoAnswers)
                player.Pick(right: false);
            player.Pick(right: true);
            player.AwaitMove();
            Assert.True(left.AnsweredCorrectly);
        }
        else
        {
            // Leaving the same question a second time loses it, even though only the exit dialog
            // is used and no time is skipped.
            Leave(seconds: 1);
            player.StartBingo();
            var missed = player.All<QuestionCard>().Single(shown => shown.ID == card.ID);
            Assert.True(missed.IsAnswered && !missed.AnsweredCorrectly);
        }

        player.AssertGameMatchesServer();

        void Leave(int seconds)
        {
            // Only a restart skips the given seconds on the table's clock. Leaving through the
            // dialog ignores them, which is enough because the late row is also a restart.
            if (restarts)
            {
                player.Restart(meanwhile: _ => player.Table.Skip(TimeSpan.FromSeconds(seconds)));
            }
            else
            {
                player.Back();
                player.Tap("خروج");
            }

            player.Reaches(Scene.MainMenu);
        }

        // The answers still in sight and what the crowd said of them.
        string Help() => string.Join(" ", player.Visible<AnswerButton>().Select(answer => answer.Text)
            .Concat(player.VisibleTexts().Where(text => text.StartsWith('%'))));
    }

    [Fact]
    public void A_rematch_takes_a_free_play_that_is_due_then_the_fee_and_is_refused_without_it()
    {
        using var player = Player.InBingoGame(
            BingoVerbs.PaidTournament, arrange: player => player.Probe.SetAmount(player.Id, ResourceItemDto.Coin, 150));
        player.Answer(right: true);
        // Five hours make a free play due, so the first rematch costs nothing.
        player.Table.Skip(TimeSpan.FromHours(5));

        // The coins stay at 150 for the free rematch and fall to 50 when the second takes its fee
        // of 100. The third attempt then finds too little for another fee.
        foreach (var coinsLeft in (int[])[150, 50])
        {
            var board = player.Board;
            player.Back();
            player.Tap("شروع دوباره");
            // The old board has to be gone before the new game is read, or the checks below could
            // pass on the game that was left.
            player.WaitUntil(() => !board.IsAlive);
            player.AwaitMove();
            Assert.Equal((0, coinsLeft), (player.ShownScore, player.Probe.Amount(player.Id, ResourceItemDto.Coin)));
            player.AssertGameMatchesServer();
        }

        player.Back();
        player.Wait(0.5);
        player.Shot("bingo-exit-paid");
        player.Tap("شروع دوباره");
        player.Tap("متوجه شدم");
        // The refused rematch must leave the running game playable, and the two DeleteGame
        // requests belong to the two rematches that went through.
        player.Answer(right: true);
        Assert.Equal(2, player.Line.Sent("BingoGame/DeleteGame").Count);
        player.AssertGameMatchesServer();
        Assert.Single(player.QuitAndReadAnalytics(), line => line.Contains("Entrance_"));
    }

    [Fact]
    public void A_tournament_that_ends_in_mid_question_says_so_once_and_leads_home()
    {
        using var player = Player.InBingoGame();
        player.OpenQuestion();
        // The skip is the distance from the table's present time to one second past the
        // tournament's end, so it works wherever the clock stands.
        player.Table.Skip(player.Assets.Play.SelectedTournament.Value.FinishDate.AddSeconds(1) - player.Table.Clock.GetUtcNow());
        player.Sees("تورنمنت به پایان رسید");
        player.Back();
        // Neither Back nor a long wait may close the message or add a second one, and the open
        // question must not send an answer in the meantime.
        player.Wait(25);

        Assert.Single(player.All<MessageDialog>());
        Assert.Empty(player.Line.Sent("BingoGame/CheckAnswer"));
        player.Tap("متوجه شدم");
        player.Reaches(Scene.MainMenu);
        player.AssertWalletMatchesServer();
    }

    [Fact]
    public void A_count_mismatch_stops_the_game_and_the_retry_resumes_it()
    {
        using var player = Player.InBingoGame();
        // The reply gains a line that the board did not make, so the server counts 1 and the
        // client 0.
        player.Line.Tamper("BingoGame/CheckAnswer", reply => reply["BingoDtos"]!.AsArray().Add(JsonNode.Parse("""{"BingoCardsId":[]}""")));
        player.OpenQuestion();
        player.Pick(right: true);
        player.Sees(GameHalt.OutOfStepMessage);
        player.RecoverFromError();
        // The right answer was credited on the server before the halt, so the resumed game must
        // show a score above zero.
        Assert.True(player.ShownScore > 0);
        Assert.Single(player.QuitAndReadAnalytics(), line => line.Contains("Bingo count mismatch. Server: 1 Client: 0"));
    }

    [Fact]
    public void An_answer_that_is_not_on_show_cannot_be_hidden_and_as_the_right_one_stops_the_game()
    {
        using var player = Player.InBingoGame();
        // Both replies name an answer that is not on show. As one to hide it is passed over and
        // the question goes on, but as the right answer it leaves the game without a valid result,
        // so it halts.
        player.Line.Tamper("BingoGame/DecreaseOption", reply => reply["BombValue"]![0] = 999);
        player.Line.Tamper("BingoGame/CheckAnswer", reply => reply["RightAnswerId"] = 999);
        player.OpenQuestion();
        player.Use(TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto.DecreaseOption);
        player.Pick(right: true);
        player.Sees(GameHalt.OutOfStepMessage);
        player.RecoverFromError();
    }

    [Fact]
    public void A_round_without_an_open_card_is_an_error_and_not_an_endless_spin()
    {
        using var player = Player.InBingoGame();
        // The game is left before the server's cards are edited, so that the change is met when
        // the game is loaded again.
        player.LeaveGame();
        player.Probe.Edit(player.Id, account => account.Games[0].Cards().ToList().ForEach(card => card.Score = 0));
        // The task is discarded because the outcome is looked for on the screen, while the
        // player's waiting moves time forward. An endless search for an open card would hang the
        // test here.
        _ = player.Assets.Server.Loader.LoadGame();
        player.Sees(GameHalt.OutOfStepMessage);
    }

    [Fact]
    public void The_header_opens_the_rules_the_leaderboard_and_the_shop()
    {
        using var player = Player.InBingoGame();
        foreach (var icon in (Trivo.Engine.Drawing.Sprite[])[Icons.Info, Icons.Leaderboard, Icons.Plus])
        {
            // These buttons are recognised by the icon inside them, and the first match is taken
            // in case the same icon appears elsewhere.
            player.Tap(player.All<Button>().First(button => button.Node.GetInSubtree<Image>().Any(image => image.Sprite == icon)));
            player.Sees<Velnora.DialogSystem.Dialog>();
            player.Wait(1);
            player.Shot($"bingo-header-{Path.GetFileName($"{icon}")}");
            player.Press(Key.Back);
            player.SeesNo<Velnora.DialogSystem.Dialog>();
        }

        // An answer after the three dialogs shows that none of them left the game blocked.
        player.Answer(right: true);
    }

    [Fact]
    public void The_menu_shows_the_rules_without_a_game()
    {
        using var player = Player.InMenu();
        player.Assets.Ui.Dialogs.ShowDialog(() => InfoViews.Rules(player.Assets));
        // The tap belongs to the loop's step, so each page is photographed before it is turned,
        // and the third tap leads to the last page.
        for (var page = 1; page <= 3; page++, player.Tap("بعدی"))
        {
            player.Wait(0.6);
            player.Shot($"bingo-rules-{page}");
        }

        player.Tap("فهمیدم");
        player.SeesNo<InfoDialog>();
    }

    [Fact]
    public void The_longest_texts_of_the_bank_fit_their_boxes_at_a_readable_size()
    {
        using var player = Player.InBingoGame();
        var bank = player.Table.Server.World.Content.Questions;
        // The answers are ordered with the longest first, so the question below receives the
        // longest ones of the whole bank.
        var answers = bank.SelectMany(question => question.Wrong.Append(question.Right)).OrderByDescending(text => text.Length).ToList();
        var longest = bank.MaxBy(question => question.Text.Length)!.Text;
        // Pairing stops at the shorter sequence, so each answer of the reply takes one text and
        // the rest are left over.
        player.Line.Tamper("BingoGame/SelectCard", reply =>
        {
            reply["Text"] = longest;
            foreach (var (answer, text) in reply["Answers"]!.AsArray().Zip(answers))
                answer!["Text"] = text;
        });
        player.OpenQuestion();
        player.Wait(0.5);
        player.Shot("bingo-longest");

        // Length is only a guess at width, so every text takes its turn in the real labels.
        AssertAllFit(player.Sees(longest), bank.Select(question => question.Text));
        // Answers of ten characters or fewer are left out, as the longer ones are the harder test
        // of the same box.
        AssertAllFit(player.Sees(answers[0]), answers.Where(text => text.Length > 10));

        // Setting the text and reading the layout straight after uses the label's real font and
        // box without running a frame. Both conditions are needed, since a text may fit only
        // because it was shrunk below 44.
        static void AssertAllFit(Label label, IEnumerable<string> texts) => Assert.All(texts, text =>
        {
            label.Text = text;
            Assert.False(label.Layout.IsTruncated);
            Assert.True(label.Layout.FontSize >= 44, $"{label.Layout.FontSize}");
        });
    }

    /// <summary>
    /// The active cards come column by column with three rows in each, so the division gives the
    /// column and the remainder the row. Index 0 belongs at (-314, 300), and index 5, in column 1
    /// and row 2, at (0, -340). The comparison is exact, so a reel that has not come to rest fails.
    /// </summary>
    private static void AssertReelsAreAligned(Player player)
    {
        foreach (var (index, card) in player.Board.GetActiveCards().Cast<QuestionCard>().Index())
            Assert.Equal(new Vector2((index / 3 - 1) * 314, (1 - index % 3) * 320 - 20), card.Node.WorldPosition);
    }
}
