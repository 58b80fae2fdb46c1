/*
 * Plays realtime matches through logged-in test clients against a running server whose clock the
 * tests move by hand. Pair or Search brings a player into a match, Reveal carries a turn from the
 * selected card to the open question, and Answer, Use and Both send moves and read the pushes that
 * follow. Pushes are consumed in sequence, so a test has to read each one before it expects the
 * next, and the clock must reach a state's time before its push is awaited. Wallets, match state
 * and dropped connections are reached through Probe, past the client protocol.
 */
using System.Diagnostics;
using Trivo.LocalServer.Data;
using Trivo.LocalServer.Matches;
using Trivo.LocalServer.Storage;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ClientOperations;
using TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.User;
using VelnoraPlatform.Lumbra.Core.DTO;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;

namespace Trivo.Tests.LocalServer;

public sealed class MatchTests : ServerTest
{
    private const string Area = "PvpRealtime/";

    [Fact]
    public async Task Two_people_play_a_whole_match()
    {
        var (ali, sara, ready) = await Pair();
        // Each push carries the time of the next state, and the loop steps the clock from one to
        // the next.
        var nextTurn = ready.StartTime;
        for (var turn = 0; turn < ready.NumberOfTurns; turn++)
        {
            // The player who searched first chooses on even turns, the other on odd ones.
            var (chooser, waiter) = turn % 2 == 0 ? (ali, sara) : (sara, ali);
            Time.Advance(TimeSpan.FromSeconds(4));
            // Four seconds fall short of the next turn, so a push here would mean that the turn
            // began early.
            await chooser.HasNoPush();
            Time.SetUtcNow(nextTurn);
            var card = (await chooser.NextPush<PvpCardsShownDto>(Area + "CardsShown")).Cards!.Single(offered => offered.Difficulty == 2);
            Assert.Null((await waiter.NextPush<PvpCardsShownDto>(Area + "CardsShown")).Cards);

            // The card is a valid one from the chooser's offer, so what is being refused is a
            // choice made out of turn.
            await waiter.IsRefused(Area + "ChooseCategory", new PvpChooseCategoryDto { CardId = card.Id });
            await chooser.Tell(Area + "ChooseCategory", new PvpChooseCategoryDto { CardId = card.Id });
            var question = await Reveal(chooser, waiter);
            Assert.Equal(card.CategoryId, question.CategoryId);

            // Sara knows only the first answer, and pays for missing the cards she chose.
            await Answer(ali, ali.Right(question));
            // Without the power-up for two answers, the first answer is final.
            await ali.IsRefused(Area + "SelectAnswer", new PvpSelectAnswerDto { AnswerId = ali.Wrong(question) });
            await Answer(sara, turn == 0 ? sara.Right(question) : sara.Wrong(question));
            var (his, hers) = await Both<PvpQuestionResultDto>(ali, sara, "QuestionResult");
            Assert.Equal(200 * (turn + 1), his.YourFinalScore);
            // Sara earns 200 on turn 0, then loses 100 for each wrong answer to a card she chose
            // herself, on turns 1, 3 and 5. That gives 200, 100, 100, 0, 0, and on turn 5 the
            // score stays at 0 instead of falling to -100.
            Assert.Equal(new[] { 200, 100, 100, 0, 0, 0 }[turn], his.OpponentFinalScore);
            // IsYourTurn in a result speaks of the coming turn: after Ali's even turns it is true
            // for Sara.
            Assert.Equal((turn % 2 == 0, turn == 5, his.YourAnswer!.Id), (hers.IsYourTurn, hers.IsFinalRound, hers.OpponentAnswer!.Id));
            nextTurn = his.NextStateTime;
        }

        Time.SetUtcNow(nextTurn);
        var (won, lost) = await Both<PvpMatchResultDto>(ali, sara, "MatchResults");
        Assert.Equal((PvpResultDto.Win, PvpResultDto.Lose, 1200), (won.YourResult, lost.YourResult, lost.Opponent.Score));
        // Ali still has his starting 500 coins plus the prize, because the free play covered his
        // entry.
        Assert.Equal(500 + won.Rewards.Single(reward => reward.ResourceItem == ResourceItemDto.Coin).Amount, Coins(ali));
        // Losing a match played to its end still earns a crown, unlike leaving one.
        Assert.Equal(1, Probe.Amount(sara.Id, ResourceItemDto.Crown));
        Assert.Null(Probe.MatchState(ali.Id));
    }

    [Fact]
    public async Task Power_ups_and_time_outs_shape_a_turn()
    {
        var (ali, sara, ready) = await Pair();
        Time.SetUtcNow(ready.StartTime);
        var (offer, _) = await Both<PvpCardsShownDto>(ali, sara, "CardsShown");

        // Sara is not the chooser, so her shuffle fails. The failure arrives as a push with
        // success false, not as a refused call, and the next line shows that nothing was spent.
        Assert.False((await Use<PvpShufflePowerUpUsedDto>(sara, Shuffle, "ShufflePowerUpUsed")).success);
        Assert.Equal(2, Probe.Amount(sara.Id, ResourceItemDto.ShufflePowerUp));
        var card = (await Use<PvpShufflePowerUpUsedDto>(ali, Shuffle, "ShufflePowerUpUsed")).Cards!.Single(dealt => dealt.Difficulty == 1);
        // The shuffle replaced the offer, so a card from the first deal can no longer be picked.
        await ali.IsRefused(Area + "TemporaryPickQuestion", new PvpChooseCategoryDto { CardId = offer.Cards![0].Id });
        await ali.Tell(Area + "TemporaryPickQuestion", new PvpChooseCategoryDto { CardId = card.Id });
        // The card already has difficulty 1, so it cannot be made easier; making it harder lifts
        // it to 2, which the revealed question confirms.
        Assert.False((await Use<PvpPowerUpUsedDto>(ali, MakeEasier, "PowerUpUsed", card.Id)).success);
        Assert.True((await Use<PvpPowerUpUsedDto>(ali, MakeHarder, "PowerUpUsed", card.Id)).success);

        // Ali never confirms a category. When the offer expires, his temporary pick becomes the
        // choice, with the harder level applied.
        Time.SetUtcNow(offer.ExpireTime);
        var question = await Reveal(ali, sara);
        Assert.Equal((card.CategoryId, 2), (question.CategoryId, question.Difficulty));
        var removed = await Use<PvpDecreaseOptionsPowerUpUsedDto>(sara, DecreaseOption, "DecreaseOptionsPowerUpUsed");
        // Taking the right answer out of the removed options still leaves two, so both were wrong
        // ones.
        Assert.Equal(2, removed.WrongOptions!.Except([sara.Right(question)]).Count());
        Assert.Equal(4, (await Use<PvpShowPercentagesPowerUpDto>(sara, ShowPercentages, "ShowPercentagesPowerUpUsed")).Percentages!.Count);
        await Use<PvpPowerUpUsedDto>(ali, ChooseTwoAnswers, "PowerUpUsed");
        await Answer(ali, ali.Wrong(question));
        await Answer(ali, ali.Right(question));

        // Sixteen seconds outlast the answering time, so the turn closes although Sara has sent
        // nothing.
        Time.Advance(TimeSpan.FromSeconds(16));
        var (result, _) = await Both<PvpQuestionResultDto>(ali, sara, "QuestionResult");
        // With two answers allowed, the right second one earns the full 200, and Sara's missing
        // answer is reported as null.
        Assert.Equal((200, ali.Right(question), null), (result.YourQuestionScore, result.YourAnswer!.Id, result.OpponentAnswer));
        ResourceItemDto[] used =
            [ResourceItemDto.ShufflePowerUp, ResourceItemDto.MakeHarderPowerUp, ResourceItemDto.ChooseTwoAnswersPowerUp];
        // A player starts with two of each power-up tried here, so a count of 1 marks one that was
        // spent. The failed MakeEasier must not be among them.
        Assert.Equal(used.Order(), Probe.Wallet(ali.Id).Where(entry => entry.Value == 1).Select(entry => entry.Key).Order());
    }

    [Fact]
    public async Task The_ai_joins_a_lone_player_and_the_match_runs_to_its_end_by_itself()
    {
        var bot = await NewPlayer();
        await Search(bot);
        // The player never acts, so timers alone must drive every state. The pushes pile up during
        // these five minutes and are read afterwards.
        for (var second = 0; second < 300; second++)
            Time.Advance(TimeSpan.FromSeconds(1));

        var ready = await bot.NextPush<PvpMatchReadyDto>(Area + "MatchReady");
        Assert.Equal(PlayerModeDto.AI, ready.Opponent.PlayerMode);
        for (var turn = 0; turn < ready.NumberOfTurns; turn++)
        {
            foreach (var operation in new[] { "CardsShown", "CardSelected", "QuestionRevealed" })
                await bot.NextPush<object>(Area + operation);
            // The simulated rival has to answer in every turn, even though the player stays idle.
            Assert.NotNull((await bot.NextPush<PvpQuestionResultDto>(Area + "QuestionResult")).OpponentAnswer);
        }

        Assert.Equal(PvpResultDto.Lose, (await bot.NextPush<PvpMatchResultDto>(Area + "MatchResults")).YourResult);
    }

    [Fact]
    public async Task The_ai_never_wears_the_players_own_avatar()
    {
        // Two rounds of every avatar: a rival picked blindly shares the player's about one time in twelve.
        for (var search = 0; search < 2 * GameContent.AvatarCount; search++)
        {
            var (bot, avatar) = (await NewPlayer(), search % GameContent.AvatarCount);
            await bot.Ask<UserProfileDto>("User/UpdateProfile", new UserProfileDto { Name = "نگار", Avatar = avatar });
            await Search(bot);
            Time.Advance(Pace.Search);
            var opponent = (await bot.NextPush<PvpMatchReadyDto>(Area + "MatchReady")).Opponent;
            // Confirms that the player was not paired with a person, which would make the avatar
            // check below meaningless.
            Assert.Equal(PlayerModeDto.AI, opponent.PlayerMode);
            Assert.NotEqual(avatar, opponent.Profile.Avatar);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_who_drops_has_left_and_the_other_hears_of_it_once_in_the_match_scene(bool afterStart)
    {
        var (ali, sara, ready) = await Pair();
        if (afterStart)
        {
            Time.SetUtcNow(ready.StartTime);
            await Both<PvpCardsShownDto>(ali, sara, "CardsShown");
        }

        Probe.Drop(ali.Id);
        // The server notices a lost connection in real time, not on the test clock, so the test
        // waits until Sara's is the only one left.
        Assert.True(SpinWait.SpinUntil(() => Host.Sockets.Connections.Count == 1, TimeSpan.FromSeconds(30)));
        // A leave before the start is held back until the match scene opens at StartTime; after
        // the start it is told at once.
        if (!afterStart)
        {
            await sara.HasNoPush();
            Time.SetUtcNow(ready.StartTime);
        }

        var result = await sara.NextPush<PvpMatchResultDto>(Area + "MatchResults");
        Assert.Equal(
            (PvpResultDto.Win, PvpMatchEndReason.OpponentLeft, true), (result.YourResult, result.EndReason, result.Opponent.LeftGame));
        // A fresh login shows that Ali's free play stays used, so dropping out does not return the
        // entry.
        Assert.False(HasFreePlay(await LogIn(ali.Token)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_answer_given_about_when_the_other_leaves_is_scored_and_paid_and_the_leaver_gains_nothing(bool answersFirst)
    {
        var (ali, sara, ready) = await Pair();
        Time.SetUtcNow(ready.StartTime);
        var (offer, _) = await Both<PvpCardsShownDto>(ali, sara, "CardsShown");
        var card = offer.Cards!.Single(offered => offered.Difficulty == 2);
        await ali.Tell(Area + "ChooseCategory", new PvpChooseCategoryDto { CardId = card.Id });
        var question = await Reveal(ali, sara);

        if (answersFirst)
            await Answer(ali, ali.Right(question));
        // Lets a moment pass while the question stays open, so the leave falls inside the
        // answering time.
        Time.Advance(TimeSpan.FromSeconds(0.4));
        Probe.Drop(sara.Id);
        Assert.True(SpinWait.SpinUntil(() => Host.Sockets.Connections.Count == 1, TimeSpan.FromSeconds(30)));

        // Back while the question is still open, the leaver has lost the entry all the same.
        Assert.False(HasFreePlay(await LogIn(sara.Token)));
        if (!answersFirst)
        {
            // The one who stays may still answer.
            await ali.HasNoPush();
            await Answer(ali, ali.Right(question));
        }

        var scored = await ali.NextPush<PvpQuestionResultDto>(Area + "QuestionResult");
        // The first question becomes the final round once the opponent is gone, and its 200 points
        // still count.
        Assert.Equal((200, 200, true), (scored.YourQuestionScore, scored.YourFinalScore, scored.IsFinalRound));
        Time.Advance(Pace.BeforeResult);
        var result = await ali.NextPush<PvpMatchResultDto>(Area + "MatchResults");
        Assert.Equal(
            (PvpResultDto.Win, PvpMatchEndReason.OpponentLeft, 200, 200),
            (result.YourResult, result.EndReason, result.YourFinalScore, result.You.Score));
        Assert.Equal(1, result.Rewards.Single(reward => reward.ResourceItem == ResourceItemDto.Crown).Amount);
        Assert.Equal(1, Probe.Amount(ali.Id, ResourceItemDto.Crown));
        // The result must reach the remaining player a single time.
        await ali.HasNoPush();

        // The leaver's missing answer counts as one, and pays nothing.
        var leaver = Probe.Player(sara.Id);
        Assert.Equal(new AnswerTally(1, 0), leaver.Answers[question.CategoryId]);
        Assert.Equal(0, leaver.Wallet.GetValueOrDefault(ResourceItemDto.Crown));
    }

    /// <summary>
    /// Says how the first player's connection behaves: it goes quiet while cards are shown, goes
    /// quiet until a question is open, goes quiet and then sees the new search cancelled, or keeps
    /// responding as the contrasting case.
    /// </summary>
    public enum Line { Silent, SilentInAQuestion, SilentAndTheSearchCancelled, Answering }

    [Theory]
    [InlineData(Line.Silent)]
    [InlineData(Line.SilentInAQuestion)]
    [InlineData(Line.SilentAndTheSearchCancelled)]
    [InlineData(Line.Answering)]
    public async Task A_line_fallen_silent_in_a_match_lets_its_player_search_again_at_once_and_one_that_answers_keeps_its_match(
        Line line)
    {
        var sara = await NewPlayer();
        var token = Probe.CreatePlayer().Token;
        await using var silent = await BareSocket.Open(Host.Port);
        Bot? answering = null;
        if (line == Line.Answering)
        {
            answering = await LogIn(token);
            await Search(answering);
        }
        else
        {
            // A line that stops reading, and so answers no ping, without closing.
            await silent.LogIn(token);
            await silent.Send(BareSocket.Packet(Area + "MatchMake", new PvpMatchMakeRequestDto { TournamentId = Probe.TournamentId(Duel) }));
            // Reading the reply makes sure that this player is queued before Sara searches, which
            // gives the silent side the first turn.
            Assert.Null((await silent.Next())!.GetBody<RequestResult<PvpMatchMakeResponseDto>>()!.Error);
        }

        await Search(sara);
        var ready = await sara.NextPush<PvpMatchReadyDto>(Area + "MatchReady");
        Time.SetUtcNow(ready.StartTime);
        var offer = await sara.NextPush<PvpCardsShownDto>(Area + "CardsShown");
        QuestionDto? question = null;
        if (line == Line.SilentInAQuestion)
        {
            // Nobody chooses, so the server selects a card itself when the offer expires, and the
            // match moves on to an open question.
            Time.SetUtcNow(offer.ExpireTime);
            Time.SetUtcNow((await sara.NextPush<PvpCardSelected>(Area + "CardSelected")).QuestionRevealTime);
            question = (await sara.NextPush<PvpQuestionDto>(Area + "QuestionRevealed")).Question;
        }

        // This is a second connection for the same player while the first is still in the match.
        var back = await LogIn(token);
        var coins = Coins(back);
        var started = Stopwatch.StartNew();
        if (line == Line.Answering)
        {
            // A second line of a player who is still there may neither take the match over, end it, nor search beside it.
            await back.IsRefused(Area + "MatchMake", new PvpMatchMakeRequestDto { TournamentId = Probe.TournamentId(Duel) });
            await back.IsRefused(Area + "ChooseCategory", new PvpChooseCategoryDto { CardId = 1 });
            await sara.HasNoPush();
            // The first connection can still make the very choice that was refused to the second,
            // which proves that the match stayed with it.
            await answering!.Tell(Area + "ChooseCategory", new PvpChooseCategoryDto { CardId = 1 });
            Assert.Equal(1, (await sara.NextPush<PvpCardSelected>(Area + "CardSelected")).SelectedCard.Id);
            return;
        }

        if (line == Line.SilentAndTheSearchCancelled)
        {
            // The request is left unawaited so that the cancel arrives while the search is
            // pending; the search then ends with an error.
            var search = back.Client.Request<PvpMatchMakeResponseDto>(
                new PvpMatchMakeRequestDto { TournamentId = Probe.TournamentId(Duel) }, Area + "MatchMake");
            Assert.True((await back.Ask<PvpCancelMatchMakeResultDto>(Area + "CancelMatchMake")).Success);
            Assert.NotNull((await search).Error);
            // Passing the time at which a simulated rival would join shows that the cancelled
            // search leaves nothing behind.
            Time.Advance(Pace.Search);
            await back.HasNoPush();
            Assert.Equal(coins, Coins(back));

            // The login alone has let the silent line go.
            Assert.Equal(PvpMatchEndReason.OpponentLeft, (await sara.NextPush<PvpMatchResultDto>(Area + "MatchResults")).EndReason);
            return;
        }

        // The silent line is let go as a closed window is: the other player wins, and the leaver's entry is lost.
        await Search(back);
        // Measured in real time: the new search must not wait for a slow ping timeout on the old
        // connection.
        Assert.InRange(started.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        if (question is not null)
        {
            // The one who stays may still answer the question open at the leave.
            await sara.HasNoPush();
            await Answer(sara, sara.Right(question));
            await sara.NextPush<PvpQuestionResultDto>(Area + "QuestionResult");
            Time.Advance(Pace.BeforeResult);
        }

        var result = await sara.NextPush<PvpMatchResultDto>(Area + "MatchResults");
        Assert.Equal((PvpResultDto.Win, PvpMatchEndReason.OpponentLeft), (result.YourResult, result.EndReason));
        Assert.Null(await silent.Closed());
        if (question is not null)
        {
            // The new search's entry outlives the end of the match that was left.
            Assert.True((await back.Ask<PvpCancelMatchMakeResultDto>(Area + "CancelMatchMake")).Success);
            Assert.Equal(coins, Coins(back));
            return;
        }

        Time.Advance(Pace.Search);
        Assert.Equal(PlayerModeDto.AI, (await back.NextPush<PvpMatchReadyDto>(Area + "MatchReady")).Opponent.PlayerMode);
        // The abandoned match used up the free play, so the second entry costs 50 coins.
        Assert.Equal(coins - 50, Coins(back));
    }

    [Fact]
    public async Task The_entry_comes_back_on_cancel_and_after_a_stop_of_the_server()
    {
        var bot = await NewPlayer();
        await Search(bot);
        await bot.IsRefused(Area + "MatchMake", new PvpMatchMakeRequestDto());
        Assert.True(await Cancel());
        Assert.True(HasFreePlay(await LogIn(bot.Token)));

        // With the next free play an hour away, this search has to be paid in coins, 50 out of
        // 500.
        Probe.Edit(bot.Id, player => player.NextFreePlays[Probe.TournamentId(Duel)] = Time.GetUtcNow().AddHours(1));
        await Search(bot);
        Assert.Equal(450, Coins(bot));
        // A repeated cancel also reports success but must not refund twice: the balance returns to
        // 500, not 550.
        Assert.True(await Cancel() && await Cancel());
        Assert.Equal(500, Coins(bot));

        await Search(bot);
        Time.Advance(TimeSpan.FromSeconds(5));
        // Five seconds on, the cancel comes too late and the 50 coins stay spent. Logging in again
        // does not return them, but a server restart does.
        Assert.False(await Cancel());
        await LogIn(bot.Token);
        Assert.Equal(450, Coins(bot));
        await Restart();
        Assert.Equal(500, Coins(await LogIn(bot.Token)));

        async Task<bool> Cancel() => (await bot.Ask<PvpCancelMatchMakeResultDto>(Area + "CancelMatchMake")).Success;
    }

    private static Task Answer(Bot bot, long answerId) => bot.Tell(Area + "SelectAnswer", new PvpSelectAnswerDto { AnswerId = answerId });

    /// <summary>
    /// The pushes are awaited one after the other, and both are consumed even when the caller
    /// ignores one.
    /// </summary>
    private static async Task<(T, T)> Both<T>(Bot one, Bot other, string operation) =>
        (await one.NextPush<T>(Area + operation), await other.NextPush<T>(Area + operation));

    /// <summary>
    /// Returns the push for failed uses as well, so callers check success themselves; only the
    /// power-up type is asserted here.
    /// </summary>
    private static async Task<T> Use<T>(Bot bot, PowerUpTypeDto type, string push, long? cardId = null) where T : PvpPowerUpUsedDto
    {
        await bot.Tell(Area + "UsePowerUp", new PvpUsePowerUpDto { PowerUpType = type, Id = cardId });
        var used = await bot.NextPush<T>(Area + push);
        Assert.Equal(type, used.powerUpType);
        return used;
    }

    private int Coins(Bot bot) => Probe.Amount(bot.Id, ResourceItemDto.Coin);

    /// <summary>
    /// Reads the tournament list received at login, so a caller needs a new login to see a change.
    /// </summary>
    private bool HasFreePlay(Bot bot) =>
        bot.Login.Tournaments.Single(listed => listed.AddressableKey == Duel).NextFreePlayTime < Time.GetUtcNow();

    private Task Search(Bot bot) =>
        bot.Ask<PvpMatchMakeResponseDto>(Area + "MatchMake", new PvpMatchMakeRequestDto { TournamentId = Probe.TournamentId(Duel) });

    /// <summary>
    /// The searches run in order because the first to search gets the first turn. Ready is the
    /// first player's view of the match.
    /// </summary>
    private async Task<(Bot First, Bot Second, PvpMatchReadyDto Ready)> Pair()
    {
        var (first, second) = (await NewPlayer(), await NewPlayer());
        await Search(first);
        await Search(second);
        var (his, hers) = await Both<PvpMatchReadyDto>(first, second, "MatchReady");
        Assert.Equal((true, false, second.Id), (his.IsYourTurn, hers.IsYourTurn, his.Opponent.Profile.UserId));
        return (first, second, his);
    }

    /// <summary>
    /// Expects a card to be selected already, by a choice or by expiry. A miss would cost the
    /// chooser 100 and the waiter nothing. The clock then moves to the reveal time, and both
    /// players' question pushes are consumed.
    /// </summary>
    private async Task<QuestionDto> Reveal(Bot chooser, Bot waiter)
    {
        var (chosen, seen) = await Both<PvpCardSelected>(chooser, waiter, "CardSelected");
        Assert.Equal((100, 0), (chosen.Punishment, seen.Punishment));
        Time.SetUtcNow(chosen.QuestionRevealTime);
        return (await Both<PvpQuestionDto>(chooser, waiter, "QuestionRevealed")).Item1.Question;
    }
}
