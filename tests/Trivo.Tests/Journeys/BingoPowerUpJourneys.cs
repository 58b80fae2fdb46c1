/*
 * Plays the bingo game through a scripted Player and checks that power-ups, answers and purchases
 * leave the client in step with the server. Each test opens its own Player, which `using`
 * disposes, and may first set the wallet through Probe. The replies on Line can be delayed,
 * refused or altered, and that has to be set up before the action that sends the request. The test
 * then taps, waits for the move or dialog, and checks both what is on show and, through
 * AssertGameMatchesServer, the state held on both sides.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Question;
using GamePlay.StateMachine.States;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Resource;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;

namespace Trivo.Tests.Journeys;

public sealed class BingoPowerUpJourneys
{
    /// <summary>
    /// One shuffle is in stock, so the first round uses it up and the second has to be paid for in
    /// coins.
    /// </summary>
    [Fact]
    public void Drops_and_the_shuffle_move_the_grid_as_on_the_server_once_a_round()
    {
        using var player = Player.InBingoGame(arrange: player => player.Probe.SetAmount(player.Id, ResourceItemDto.ShufflePowerUp, 1));
        for (var round = 0; round < 2; round++)
        {
            // The second reply comes after the reels would have stopped, and they must not take the first one's indexes.
            player.Line.Delay("BingoGame/Shuffle", round * 3);
            foreach (var type in (PowerUpTypeDto[])[LeftColumnDown, CenterColumnDown, RightColumnDown, Shuffle])
            {
                player.Use(type);
                player.AwaitMove();
                // A used power-up is locked for the rest of its round. The second pass can use the
                // same four again only because the answer below starts a new round.
                Assert.False(player.CanTap(player.PowerUp(type)));
                player.AssertGameMatchesServer();
            }

            player.Answer(right: true);
        }

        // Six drops at 20 and one shuffle at 40, as the other came from stock: 500 - 120 - 40 =
        // 340.
        Assert.Equal(500 - 6 * 20 - 40, player.Probe.Amount(player.Id, ResourceItemDto.Coin));
        var (id, report) = (player.Probe.TournamentId(BingoVerbs.FreeTournament), player.QuitAndReadAnalytics());
        string[] events =
        [
            $"NormalGame:MachinePowerUps:{id}:Drop:Middle", $"CenterColumnDown_{id}", $"NormalGame:MachinePowerUps:{id}:Shuffle",
            $"Shuffle_{id}", $"NormalGame:QuestionAnswered:{id}:Crown",
        ];
        // Two of each event means one a round, so an event sent twice or dropped shows up here.
        Assert.All(events, name => Assert.Equal(2, report.Count(line => line.Contains(name))));
    }

    [Theory]
    [InlineData("MoveDownColumn", LeftColumnDown)]
    [InlineData("ChangeDifficulty", MakeEasier)]
    public void A_slow_reply_that_holds_the_game_up_shows_the_waiting_panel_until_it_comes(string route, PowerUpTypeDto type)
    {
        using var player = Player.InBingoGame();
        // MakeEasier works on a chosen card, and difficulty 2 leaves it a star to lose. The drop
        // needs no card.
        if (type is MakeEasier)
            player.Tap(CardOf(player, difficulty: 2));
        player.Line.Delay($"BingoGame/{route}", 3);
        player.Use(type);

        // The card's effect plays before its wait begins; a glance is no wait.
        player.Wait(type is MakeEasier ? 0.6 : 0.2);
        Assert.False(IsWaiting(player));
        player.WaitUntil(() => IsWaiting(player), within: 0.6);
        player.Wait(0.4);
        player.Shot($"bingo-waiting-{type}");
        player.WaitUntil(() => !IsWaiting(player), within: 3);

        // MakeEasier ends in a question, while a drop leaves the board idle, so a card from the
        // dropped column is played to show that the column still works.
        if (type is MakeEasier)
            player.AwaitQuestion();
        else
            player.Answer(right: true, column: 0, row: 1);
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void No_card_is_picked_while_a_drop_is_unconfirmed_or_once_it_has_left_the_grid()
    {
        using var player = Player.InBingoGame();
        player.Line.Delay("BingoGame/MoveDownColumn", 2);
        player.Use(LeftColumnDown);
        // The centre card is not in the dropped left column, so only the missing reply can be what
        // blocks this tap.
        player.TapAt(player.CardAt(1, 1).Node.WorldPosition);
        Assert.True(player.IsIn<IdleGameBoardState>());

        // The card is taken before the drop, because afterwards the same cell holds another one.
        var leaving = player.CardAt(2, 2);
        player.Use(RightColumnDown);
        player.TapAt(leaving.Node.WorldPosition);
        Assert.True(player.IsIn<IdleGameBoardState>());

        // Row 0 of the dropped column holds the card that has just come in, so this also checks
        // that both sides agree on the newcomer.
        player.Answer(right: true, column: 2, row: 0);
        player.AssertGameMatchesServer();
    }

    [Theory]
    [InlineData(MakeEasier, 2, 1)]
    [InlineData(MakeEasier, 3, 2)]
    [InlineData(MakeHarder, 1, 2)]
    public void A_difficulty_power_up_moves_the_card_one_star_and_fetches_its_question(PowerUpTypeDto type, int before, int after)
    {
        using var player = Player.InBingoGame();
        var card = CardOf(player, before);
        player.Tap(card);
        player.Wait(0.5);
        player.Shot($"bingo-ready-{before}");
        // Stars run from 1 to 3: a card with 1 can only go up, one with 3 only down, and one with
        // 2 both ways.
        Assert.Equal((before > 1, before < 3), (player.CanTap(player.PowerUp(MakeEasier)), player.CanTap(player.PowerUp(MakeHarder))));

        // The spot is noted while the back button is still on show. Tapping it once the star has
        // changed must not call off the question that is on its way.
        var cancel = player.Sees("بازگشت").Node.WorldPosition;
        player.Use(type);
        player.WaitUntil(() => card.CardData.Difficulty == after);
        player.TapAt(cancel);
        player.AwaitQuestion();
        Assert.Equal(after, player.Probe.Game(player.Id).Open!.Question.Difficulty);
        player.Pick(right: true);
        player.AwaitMove();
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void The_bomb_and_the_crowd_help_with_the_answers_one_to_a_question()
    {
        using var player = Player.InBingoGame(arrange: player => player.Probe.SetAmount(player.Id, ResourceItemDto.IncreaseTimePowerUp, 0));
        player.OpenQuestion();
        player.Use(DecreaseOption);
        player.Wait(0.3);
        // A question has three wrong answers, and the bomb leaves one of them beside the right
        // one.
        Assert.Single(player.Answers(right: false));
        // Both helps must be locked; the `||` inside Assert.False fails the test if either can
        // still be tapped.
        Assert.False(player.CanTap(player.PowerUp(ShowPercentages)) || player.CanTap(player.PowerUp(ChooseTwoAnswers)));
        player.Pick(right: true);
        player.AwaitMove();

        player.OpenQuestion();
        player.Wait(4);
        player.Shot("bingo-question");
        player.Use(ShowPercentages);
        player.Wait(0.3);
        // The shares are read from texts such as "%45", cut to 45, and must add up to exactly 100
        // whatever the rounding.
        Assert.Equal(100, player.VisibleTexts().Where(text => text.StartsWith('%')).Sum(text => int.Parse(text[1..])));
        player.Pick(right: false);
        player.Wait(1);
        player.Shot("bingo-question-wrong");
        player.AwaitMove();
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void More_time_bought_at_the_last_moment_lets_a_late_answer_count()
    {
        using var player = Player.InBingoGame();
        player.OpenQuestion();
        var timer = player.Sees<GamePlay.Timers.Timer>();
        // Less than 0.06 is left here, so a pick made 8 later can score only if the extra time was
        // really added.
        player.WaitUntil(() => timer.RemainingTime < 0.06);
        player.Use(IncreaseTime);
        player.Wait(8);
        player.Pick(right: true);
        player.AwaitMove();

        Assert.True(player.ShownScore > 0);
        player.AssertGameMatchesServer();
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, null, true)]
    [InlineData(false, false, false)]
    [InlineData(null, null, false)]
    public void Two_answers_count_either_pick_and_a_lone_one_at_the_time_out(bool? first, bool? second, bool wins)
    {
        // A null stands for a pick not made, and OfType drops it: (true, null) taps once and then
        // lets the clock run out, (null, null) never taps.
        using var player = Player.InBingoGame();
        var card = player.BestCard();
        player.OpenQuestion(card);
        player.Use(ChooseTwoAnswers);
        foreach (var right in new[] { first, second }.OfType<bool>())
            player.Pick(right);
        player.AwaitMove();

        Assert.Equal(wins, card.AnsweredCorrectly);
        // Two picks, one or none, the round is settled by a single request.
        Assert.Single(player.Line.Sent("BingoGame/CheckAnswer"));
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void A_skip_drops_the_old_pick_holds_the_clock_and_starts_it_anew()
    {
        using var player = Player.InBingoGame();
        player.OpenQuestion();
        player.Use(ChooseTwoAnswers);
        player.Pick(right: false);
        var (timer, old) = (player.Sees<GamePlay.Timers.Timer>(), player.Answers(right: true)[0]);
        // Less than 0.5 is left and the reply takes 2, so the question would time out if the clock
        // ran on during the skip.
        player.WaitUntil(() => timer.RemainingTime < 0.5);
        player.Line.Delay("BingoGame/SkipQuestion", 2);
        player.Use(SkipQuestion);
        // The old right answer is tapped while the skip is pending, and must not count as the
        // second pick.
        player.TapAt(old.Node.WorldPosition);
        player.WaitUntil(() => !old.IsAlive);
        player.Wait(0.4);
        Assert.InRange(timer.RemainingTime, 19, 20);

        // The pair of picks carries over to the new question, but the old wrong pick does not. If
        // it did, this wrong one would complete the pair and the right one would come too late to
        // score.
        player.Pick(right: false);
        player.Pick(right: true);
        player.AwaitMove();
        Assert.True(player.ShownScore > 0);
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void A_reply_that_comes_after_its_question_has_gone_changes_nothing()
    {
        using var player = Player.InBingoGame();
        player.OpenQuestion();
        player.Line.Delay("BingoGame/DecreaseOption", 3);
        player.Use(DecreaseOption);
        player.Use(SkipQuestion);
        // Waiting 4 outlasts the delay of 3, so the bomb's reply has come by now. All three wrong
        // answers must still stand, as it was meant for the skipped question.
        player.Wait(4);
        Assert.Equal(3, player.Answers(right: false).Count);

        player.Line.Delay("BingoGame/CheckAnswer", 15);
        player.Pick(right: true);
        player.WaitUntil(() => player.IsIn<IdleGameBoardState>(), within: 40);
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void Without_coins_the_board_offers_the_shop_and_a_question_only_says_so()
    {
        // Clearing the wallet removes the stocked power-ups along with the coins, so nothing can
        // be used without paying.
        using var player = Player.InBingoGame(arrange: player => player.Probe.Edit(player.Id, account => account.Wallet.Clear()));
        foreach (var type in (PowerUpTypeDto[])[LeftColumnDown, Shuffle])
        {
            player.Use(type);
            player.Sees<ShopDialog>();
            player.Back();
        }

        player.OpenQuestion();
        player.Use(DecreaseOption);
        // Inside a question no shop opens; the message is shown and the question can still be
        // answered.
        player.Sees("مقدار سکه کافی نیست");
        player.Pick(right: true);
        player.AwaitMove();
        player.AssertGameMatchesServer();
    }

    [Fact]
    public void A_power_up_without_a_price_is_free()
    {
        using var player = Player.InBingoGame(arrange: player => player.Line.Tamper("BingoGame/GetUserGame", reply =>
        {
            foreach (var powerUp in reply["BingoGame"]!["PowerUps"]!.AsArray())
                powerUp!["CostResourceChangePriority"]!.AsArray().Clear();
        }));
        player.Use(LeftColumnDown);
        player.Use(Shuffle);
        player.AwaitMove();

        // The last two requests are the drop and the shuffle, with no purchase between or after
        // them.
        Assert.Equal(["BingoGame/MoveDownColumn", "BingoGame/Shuffle"], player.Line.Routes[^2..]);
        Assert.Equal(500, player.Assets.Player.Wallet.GetResourceAmount(ResourceItemDto.Coin));
    }

    [Fact]
    public void A_purchase_can_be_tried_again_after_a_refusal_and_is_not_lost_to_the_back_key()
    {
        using var player = Player.InBingoGame(arrange: player => player.Probe.SetAmount(player.Id, ResourceItemDto.Coin, 50));
        var plus = player.All<Trivo.Engine.Widgets.Button>().Single(button => button.Node.Name == "BuyShuffle");
        player.Tap(plus);
        player.Sees<BuyPowerUpDialog>();
        player.Shot("bingo-buy");
        player.Line.Refuse("BingoGame/BuyPowerUp");
        player.Tap("خرید");
        player.Sees<ConnectionErrorDialog>();
        // This closes only the error; the purchase dialog stays beneath it, ready for another try.
        player.Back();

        player.Line.Delay("BingoGame/BuyPowerUp", 2);
        player.Tap("خرید");
        // Back is pressed while the reply is still 2 away. The dialog goes, yet the shuffles must
        // arrive.
        player.Back();
        player.SeesNo<BuyPowerUpDialog>();
        Assert.Equal(3, player.Probe.Amount(player.Id, ResourceItemDto.ShufflePowerUp));
        player.AssertGameMatchesServer();

        player.Tap(plus);
        player.Tap("خرید");
        player.Sees<ShopDialog>();
        // The refused request and the successful one make two. The last tap finds too few of the
        // 50 coins left and opens the shop without asking the server.
        Assert.Equal(2, player.Line.Sent("BingoGame/BuyPowerUp").Count);
    }

    /// <summary>
    /// MakeHarder appears twice because it sends two requests, ChangeDifficulty and then
    /// SelectCard, and each is refused in turn. A null type means that a plain answer is picked
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("MoveDownColumn", CenterColumnDown)]
    [InlineData("Shuffle", Shuffle)]
    [InlineData("ChangeDifficulty", MakeHarder)]
    [InlineData("SelectCard", MakeHarder)]
    [InlineData("SkipQuestion", SkipQuestion)]
    [InlineData("DecreaseOption", DecreaseOption)]
    [InlineData("ChooseTwoAnswers", ChooseTwoAnswers)]
    [InlineData("CheckAnswer", null)]
    [InlineData("GetRound", null)]
    public void A_refused_request_ends_in_the_error_dialog_and_the_game_resumes(string route, PowerUpTypeDto? type)
    {
        using var player = Player.InBingoGame();
        var card = CardOf(player, difficulty: 2);
        List<string> errors = [];
        player.Assets.Ui.ShowError.Subscribe(errors.Add);
        player.Line.Refuse($"BingoGame/{route}");
        if (type is MakeHarder)
            player.Tap(card);
        else if (type is not (CenterColumnDown or Shuffle))
            player.OpenQuestion(card);
        if (type is { } used)
            player.Use(used);
        else
            player.Pick(right: true);

        player.Sees<ConnectionErrorDialog>();
        var sent = player.Line.Routes.Count;
        // Waiting 25 outlasts the 20 of a question's clock, so a clock left running behind the
        // error would send its answer and be caught.
        player.Wait(25);
        Assert.Equal([], player.Line.Routes[sent..].Where(later => later.StartsWith("BingoGame/")));
        // With SelectCard refused, the change before it has already gone through and the card
        // stays at 3. In the other cases it keeps its 2.
        Assert.Equal(route == "SelectCard" ? 3 : 2, card.CardData.Difficulty);
        // A null type passes this pattern too, so the question must still be open after a refused
        // CheckAnswer or GetRound.
        Assert.Equal(type is not (CenterColumnDown or Shuffle or MakeHarder), player.All<BingoQuestionDialog>().Any());
        Assert.Single(errors, error => error == GameHalt.OutOfStepMessage);
        player.RecoverFromError();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Frantic_tapping_on_a_slow_line_never_parts_the_game_from_the_server(int seed)
    {
        using var player = Player.InBingoGame(seed: seed);
        // The delays have a generator of their own, so the number of requests does not shift the
        // sequence drawn for the taps.
        var (hand, line) = (new Random(seed), new Random(seed));
        player.Line.Otherwise = route => route.StartsWith("BingoGame/") ? new Mishap.Delay(line.NextDouble() * 1.2) : null;
        for (var tap = 0; !player.IsGameOver; tap++)
        {
            // The cap turns an endless game into a failure.
            Assert.True(tap < 20_000, "The game is stuck.");
            Assert.Empty(player.All<ConnectionErrorDialog>());
            // Dialogs are backed out of: only a purchase is worth tapping in, and the exit would end the test.
            var isInDialog = player.Assets.Ui.Dialogs.IsShowingAnyDialog && !player.All<BuyPowerUpDialog>().Any();
            // Outside such dialogs Back is still pressed about once in 40 turns, so that it also
            // lands in the middle of moves and purchases.
            if (isInDialog || hand.Next(40) == 0)
                player.Press(Trivo.Engine.Devices.Key.Back);
            else
                player.TapAt(new(hand.Next(-500, 500), hand.Next(-940, 540)));
        }

        player.AssertGameMatchesServer();
    }

    /// <summary>
    /// Finds the panel by its node name, so renaming the node would make this false for good.
    /// </summary>
    private static bool IsWaiting(Player player) => player.Visible<Image>().Any(image => image.Node.Name == "WaitingPanel");

    /// <summary>
    /// First throws if no active card has that difficulty, so the callers rely on the dealt board
    /// holding one.
    /// </summary>
    private static QuestionCard CardOf(Player player, int difficulty) =>
        player.Board.GetActiveCards().Cast<QuestionCard>().First(card => card.CardData.Difficulty == difficulty);
}
