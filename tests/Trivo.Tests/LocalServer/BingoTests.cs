/*
 * Plays bingo games through the server's socket and checks cards, questions, power-ups, rewards
 * and what survives leaving or restarting. A test asks for a game by tournament id, reads the
 * current round, builds a Board from the round's column indexes to find the open cards, selects
 * one and answers its question. Costs and rewards are added to a local copy of the wallet, which
 * is then compared with the server's wallet through Probe. Time moves only when a test advances
 * it, so time limits are checked to the second. After a restart the bot must be replaced by a new
 * login.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using TrivoService.SharedClasses.DTO.Game.Bingo;
using TrivoService.SharedClasses.DTO.PowerUp;
using TrivoService.SharedClasses.DTO.Question;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.Tournament;
using TrivoService.SharedClasses.SharedTypes;
using static TrivoService.SharedClasses.DTO.PowerUp.PowerUpTypeDto;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.LocalServer;

public sealed class BingoTests : ServerTest
{
    [Fact]
    public async Task The_tutorial_leads_to_a_bingo_and_to_level_two_and_pays_each_reward_once()
    {
        // The tutorial, tournament -1, needs a player of level one. Finishing it raises the level,
        // which is why the last line expects it to be refused.
        var bot = await NewPlayer(level: 1);
        var game = await bot.Game(-1);
        var question = await bot.Select(new Board(game, (await bot.Round(game)).RoundDetail.CurrentIndexes).BestOpenCard());
        Assert.Equal(bot.Right(question), question.TutorialCorrectAnswer);
        // The copy is taken before the game is played out, so that the rewards can be added to it
        // step by step.
        var expected = Probe.Wallet(bot.Id);

        var last = await bot.PlayOut(await bot.Game(-1));
        Assert.Equal(UserGameState.Finished, last.GameState);
        Assert.True(Probe.Player(bot.Id).Bingos > 0);
        Assert.Equal(5, last.FinishRewards.Single(reward => reward.ResourceItem == Crown).Amount);
        // Finish rewards are in the wallet at once, unlike those listed by the home data, which
        // are paid only when consumed.
        Add(expected, last.FinishRewards);
        Assert.Equal(expected, Probe.Wallet(bot.Id));

        var home = await bot.Home();
        Assert.Equal(2, home.UserLevel.Level);
        Assert.Equal(
            [TransactionSourceItemDto.LevelUp, TransactionSourceItemDto.TournamentWinnerReward],
            home.UserRewards.Select(reward => reward.TransactionSource));
        foreach (var reward in home.UserRewards)
        {
            await bot.Tell("Reward/Consume", reward.Id);
            // A reward can be consumed once. Were the second call to pay again, the wallet
            // comparison below would fail as well.
            await bot.IsRefused("Reward/Consume", reward.Id);
            Add(expected, reward.Rewards);
        }

        Assert.Empty((await bot.Home()).UserRewards);
        Assert.Equal(expected, Probe.Wallet(bot.Id));
        await bot.IsRefused("BingoGame/GetUserGame", -1);
    }

    [Fact]
    public async Task A_whole_game_with_every_power_up_costs_what_the_client_predicts()
    {
        var bot = await NewPlayer();
        // With no shuffle in stock, the first shuffle has to be paid with the next price in its
        // list, which tests the order of prices.
        Probe.SetAmount(bot.Id, ShufflePowerUp, 0);
        var wallet = Probe.Wallet(bot.Id);
        var game = await bot.Game(Probe.TournamentId(Free));
        var round = (await bot.Round(game)).RoundDetail;

        var indexes = (await Use("Shuffle", Shuffle, round: round.Id)).NewIndexes!;
        Assert.NotEqual(round.CurrentIndexes, indexes);
        // Index pairs each power-up with its column: 0 for left, 1 for center and 2 for right.
        foreach (var (column, type) in new[] { LeftColumnDown, CenterColumnDown, RightColumnDown }.Index())
        {
            // Moving a column down lowers its index by one, wrapping within six. Adding 5 keeps
            // the sum from going negative: 3 becomes 8 % 6 = 2, and 0 becomes 5.
            indexes[column] = (indexes[column] + 5) % 6;
            Assert.Equal(indexes, (await Use("MoveDownColumn", type, round: round.Id)).NewIndexes);
        }

        // Difficulty 2 is the one that can move both ways, so the card can be made easier and then
        // harder again.
        var card = new Board(game, indexes).Cards.First(shown => shown.Difficulty == 2);
        Assert.Equal(1, (await Use("ChangeDifficulty", MakeEasier, card: card.Id)).Value);
        Assert.Equal(2, (await Use("ChangeDifficulty", MakeHarder, card: card.Id)).Value);
        var category = (await Use("ChangeCategory", ChangeCategory, card: card.Id)).Value;
        Assert.NotEqual(card.CategoryId, category);
        // The round lists the power-ups used on it in order. Those used on a card, just above, are
        // not among them.
        Assert.Equal(
            [Shuffle, LeftColumnDown, CenterColumnDown, RightColumnDown],
            (await bot.Round(game)).RoundDetail.PowerUps.Select(used => used.PowerUpType));

        var skipped = await bot.Select(card);
        await Use("ChooseTwoAnswers", ChooseTwoAnswers, question: skipped.UserQuestionId);
        // Paid by hand because skipping returns a new question and not the response type that Use
        // expects.
        Pay(SkipQuestion);
        var asked = await bot.Ask<QuestionDto>(
            "BingoGame/SkipQuestion", new UserPowerUpDto { PowerUpType = SkipQuestion, UserGameQuestionId = skipped.UserQuestionId });
        Assert.NotEqual(skipped.Text, asked.Text);
        Assert.Equal(category, asked.CategoryId);

        var hidden = (await Use("DecreaseOption", DecreaseOption, question: asked.UserQuestionId)).BombValue!;
        // Two wrong answers must be hidden. If the right one were among the two, only one would be
        // left after Except.
        Assert.Equal(2, hidden.Except([bot.Right(asked)]).Count());
        Assert.Equal(100, (await Use("ShowPercentages", ShowPercentages, question: asked.UserQuestionId)).Percentages!.Values.Sum());
        await Use("AddTime", IncreaseTime, question: asked.UserQuestionId);
        // Uses up the whole answer time and the bought time, so the answer below is in time only
        // if the added time counts.
        Time.Advance(TimeSpan.FromSeconds(game.BingoGame.AnswerTime + game.BingoGame.AddTimePowerUp));
        // Two answers are accepted although ChooseTwoAnswers was used on the skipped question, so
        // its effect passes to the question that replaced it. The score is written to the local
        // card because game was fetched before the answer and is handed to PlayOut below.
        card.Score = (await bot.Answer(asked, bot.Wrong(asked), bot.Right(asked))).CardScore;
        Assert.True(card.Score > 0);

        round = (await bot.Round(game)).RoundDetail;
        // Answering starts a new round, which has no used power-ups yet.
        Assert.Empty(round.PowerUps);
        var offer = game.BingoGame.PowerUps.Single(powerUp => powerUp.PowerUpTypeDto == Shuffle);
        Assert.True(await bot.Ask<bool>("BingoGame/BuyPowerUp", new BuyPowerUpDto { PowerUpId = offer.Id, BingoGameRoundId = round.Id }));
        Add(wallet, [offer.BuyCost!, offer.BuyContent!]);

        Add(wallet, (await bot.PlayOut(game)).FinishRewards);
        // One comparison covers the whole game: a power-up charged twice, charged to the wrong
        // resource or given for nothing shows up here.
        Assert.Equal(wallet, Probe.Wallet(bot.Id));

        void Pay(PowerUpTypeDto type)
        {
            // Prices come in order of preference and their amounts are negative. A price of -1
            // needs a balance of at least 1, so with none in stock the search goes on to the next
            // price. First throws when the wallet covers no price.
            var prices = game.BingoGame.PowerUps.Single(powerUp => powerUp.PowerUpTypeDto == type).CostResourceChangePriority;
            Add(wallet, [prices.First(price => wallet.GetValueOrDefault(price.ResourceItem) >= -price.Amount)]);
        }

        Task<UserPowerUpResponseDto> Use(
            string operation, PowerUpTypeDto type, long? round = null, long? card = null, long? question = null)
        {
            // The expected wallet is charged before the request, and for each call, so a use that
            // is meant to be free or refused must not go through here.
            Pay(type);
            var use =
                new UserPowerUpDto { PowerUpType = type, UserGameRoundId = round, UserGameCardId = card, UserGameQuestionId = question };
            return bot.Ask<UserPowerUpResponseDto>("BingoGame/" + operation, use);
        }
    }

    [Fact]
    public async Task Illegal_moves_are_refused_and_change_nothing()
    {
        var bot = await NewPlayer();
        var game = await bot.Game(Probe.TournamentId(Free));
        var round = (await bot.Round(game)).RoundDetail;
        var drop = new UserPowerUpDto { PowerUpType = LeftColumnDown, UserGameRoundId = round.Id };
        // The first drop of the column is legal and the same request below is not, since each
        // column can be moved once in a round.
        var board = new Board(game, (await bot.Ask<UserPowerUpResponseDto>("BingoGame/MoveDownColumn", drop)).NewIndexes!);
        // Three is the highest difficulty, so making this card harder must be refused.
        var card = board.Cards.First(shown => shown.Difficulty == 3);

        await bot.IsRefused("BingoGame/MoveDownColumn", drop);
        await bot.IsRefused("BingoGame/Shuffle", new UserPowerUpDto { PowerUpType = RightColumnDown, UserGameRoundId = round.Id });
        await bot.IsRefused("BingoGame/ChangeDifficulty", new UserPowerUpDto { PowerUpType = MakeHarder, UserGameCardId = card.Id });
        await bot.IsRefused("BingoGame/AddTime", new UserPowerUpDto { PowerUpType = IncreaseTime });
        // This card belongs to the game but is not on the board at the current indexes.
        await bot.IsRefused("BingoGame/SelectCard", game.UserCards.Except(board.Cards).First().Id);
        foreach (var key in new[] { Duel, "tournament-masters", "tournament-galaxy", "tournament-legends" })
            await bot.IsRefused("BingoGame/GetUserGame", Probe.TournamentId(key));
        await bot.IsRefused("BingoGame/GetUserGame", long.MaxValue - 6);

        var stranger = await NewPlayer();
        await stranger.IsRefused("BingoGame/SelectCard", card.Id);
        await stranger.IsRefused("BingoGame/DeleteGame", game.Id);

        var question = await bot.Select(card);
        // While a question is open, no other card can be selected and the round cannot be
        // shuffled.
        await bot.IsRefused("BingoGame/SelectCard", board.Cards.First(other => other != card).Id);
        await bot.IsRefused("BingoGame/Shuffle", new UserPowerUpDto { PowerUpType = Shuffle, UserGameRoundId = round.Id });
        // Two answers need ChooseTwoAnswers, which was not used here. The refusal must not count
        // as an attempt, since the right answer is still accepted below.
        await bot.IsRefused("BingoGame/CheckAnswer", Picks(bot.Wrong(question), bot.Right(question)));
        // Emptying the wallet leaves nothing to pay with, so the otherwise legal AddTime is
        // refused.
        Probe.Edit(bot.Id, player => player.Wallet.Clear());
        await bot.IsRefused(
            "BingoGame/AddTime", new UserPowerUpDto { PowerUpType = IncreaseTime, UserGameQuestionId = question.UserQuestionId });
        await bot.Answer(question, bot.Right(question));
        await bot.IsRefused("BingoGame/CheckAnswer", Picks(bot.Right(question)));

        CheckAnswerDto Picks(params long[] ids) => new() { UserQuestionId = question.UserQuestionId, UserAnswerIds = ids };
    }

    /// <summary>
    /// A question has 20 seconds and 3 of grace. At 21 seconds an answer still counts, at 24 the
    /// time is up.
    /// </summary>
    [Theory]
    [InlineData(21, true, false)]
    [InlineData(21, false, false)]
    [InlineData(24, true, true)]
    public async Task An_answer_scores_only_when_it_is_right_and_in_time(int seconds, bool answers, bool timesUp)
    {
        var bot = await NewPlayer();
        var game = await bot.Game(Probe.TournamentId(Free));
        var question = await bot.Select(new Board(game, (await bot.Round(game)).RoundDetail.CurrentIndexes).BestOpenCard());
        Time.Advance(TimeSpan.FromSeconds(seconds));

        // An answer id of -1 stands for giving no answer.
        var result = await bot.Answer(question, answers ? bot.Right(question) : -1);

        // The right answer is told in each case, even when the time was up or no answer was given.
        Assert.Equal((timesUp, answers && !timesUp, bot.Right(question)), (result.TimesUp, result.CardScore > 0, result.RightAnswerId));
    }

    [Fact]
    public async Task A_game_survives_a_restart_and_is_not_charged_again()
    {
        var bot = await NewPlayer();
        var id = Probe.TournamentId(Paid);
        // After the deletion the player has 500 coins and the next game leaves 400, so entry costs
        // 100. These figures are the base for showing that resuming costs nothing.
        await bot.Ask<long>("BingoGame/DeleteGame", (await bot.Game(id)).Id);
        Assert.Equal(500, Probe.Amount(bot.Id, Coin));
        var game = await bot.Game(id);
        Assert.Equal(400, Probe.Amount(bot.Id, Coin));
        var question = await bot.Select(new Board(game, (await bot.Round(game)).RoundDetail.CurrentIndexes).BestOpenCard());

        await Restart();
        bot = await LogIn(bot.Token);

        var listed = bot.Login.Tournaments.Single(tournament => tournament.Id == id);
        // The exact comparison works because the clock has not moved since the game was started.
        Assert.Equal((true, Time.GetUtcNow().AddHours(4)), (listed.HasResumeGame, listed.NextFreePlayTime));
        // The question was selected before the restart, so the server must have saved it while it
        // was open. It is answered before the game is asked for again, as that would set it aside.
        var score = (await bot.Answer(question, bot.Right(question))).CardScore;
        var resumed = await bot.Game(id);
        Assert.Equal((game.Id, score, 400), (resumed.Id, resumed.Score, Probe.Amount(bot.Id, Coin)));

        var last = await bot.PlayOut(resumed);
        var leaderboard = await bot.Ask<TrivoLeaderboardDto>("Tournament/GetLeaderboard", id);
        // A finished game no longer counts as active, and its final score is the one in the
        // leaderboard.
        Assert.False(leaderboard.HasActiveScore);
        Assert.Equal(last.GameScore, leaderboard.Scores.Single(row => row.UserProfile.UserId == bot.Id).Score);
    }

    /// <summary>
    /// Asking for the game and asking for the home data both count as leaving an open question, so
    /// both routes are tried in time and too late.
    /// </summary>
    [Theory]
    [InlineData("BingoGame/GetUserGame", false)]
    [InlineData("Home/GetData", false)]
    [InlineData("BingoGame/GetUserGame", true)]
    [InlineData("Home/GetData", true)]
    public async Task A_question_left_open_keeps_what_was_paid_on_it_and_is_missed_only_once_its_time_is_up(string route, bool late)
    {
        var bot = await NewPlayer();
        var id = Probe.TournamentId(Paid);
        var game = await bot.Game(id);
        var card = new Board(game, (await bot.Round(game)).RoundDetail.CurrentIndexes).BestOpenCard();
        var wallet = Probe.Wallet(bot.Id);
        var question = await bot.Select(card);
        var crowd = (await UsePowerUp("ShowPercentages", ShowPercentages)).Percentages;
        await UsePowerUp("AddTime", IncreaseTime);
        var paid = Probe.Wallet(bot.Id);
        // Makes sure that something was paid, as the later checks for an unchanged wallet would
        // otherwise prove little.
        Assert.NotEqual(wallet, paid);

        // Added time counts: 20 s to answer, 10 added and 3 of grace.
        await Restart();
        // The limit is 33 seconds, so 32 is just inside it and 34 just past it.
        Time.Advance(TimeSpan.FromSeconds(late ? 34 : 32));
        bot = await LogIn(bot.Token);
        await bot.Ask<object>(route, route == "Home/GetData" ? null : id);

        var resumed = await bot.Game(id);
        var round = (await bot.Round(resumed)).RoundDetail;
        // Left in time, the card has no score and the round stays at 0. Left too late, the card
        // scores 0 and the next round begins.
        Assert.Equal(
            (game.Id, late ? 0 : null, late ? 1 : 0),
            (resumed.Id, resumed.UserCards.Single(own => own.Id == card.Id).Score, round.RoundIndex));
        Assert.Equal(paid, Probe.Wallet(bot.Id));
        var early = new CheckAnswerDto { UserQuestionId = question.UserQuestionId, UserAnswerId = bot.Right(question) };
        // Refused in both cases: a missed question is over, and one set aside must first be
        // reopened by selecting its card.
        await bot.IsRefused("BingoGame/CheckAnswer", early);
        if (late)
        {
            await bot.IsRefused("BingoGame/SelectCard", card.Id);
            return;
        }

        // Set aside, the question waits for its card however long, and comes back as it stood: the crowd says the same, at no cost,
        // and the time bought for it is added to the fresh time.
        Assert.Equal(
            [(question.UserQuestionId, IncreaseTime), (question.UserQuestionId, ShowPercentages)],
            round.PowerUps.Select(used => (used.UserGameQuestionId, used.PowerUpType)).Order());
        Time.Advance(TimeSpan.FromMinutes(5));
        await bot.Home();
        var again = await bot.Select(card);
        // Compared as JSON so that the nested answers are compared by value too.
        Assert.Equal(JsonSerializer.Serialize(question), JsonSerializer.Serialize(again));
        Assert.Equal(crowd, (await UsePowerUp("ShowPercentages", ShowPercentages)).Percentages);
        var moreTime = new UserPowerUpDto { PowerUpType = IncreaseTime, UserGameQuestionId = again.UserQuestionId };
        // The time bought earlier already counts, so buying it again for the same question is
        // refused.
        await bot.IsRefused("BingoGame/AddTime", moreTime);
        Assert.Equal(paid, Probe.Wallet(bot.Id));
        // Counted from the second selection, 32 seconds are in time only if the fresh 20 seconds,
        // the bought 10 and the 3 of grace are added up.
        Time.Advance(TimeSpan.FromSeconds(32));
        var answer = await bot.Answer(again, bot.Right(again));
        Assert.Equal((false, true), (answer.TimesUp, answer.CardScore > 0));

        Task<UserPowerUpResponseDto> UsePowerUp(string operation, PowerUpTypeDto type) => bot.Ask<UserPowerUpResponseDto>(
            "BingoGame/" + operation, new UserPowerUpDto { PowerUpType = type, UserGameQuestionId = question.UserQuestionId });
    }

    [Fact]
    public async Task Coming_back_to_a_question_tells_nothing_new_and_leaving_it_again_counts_it_missed()
    {
        var (bot, id, game, card, question) = await OpenQuestion();
        var help = await Help();
        var paid = Probe.Wallet(bot.Id);

        // Neither two resumes at once nor a second socket of the account gives the question a second fresh time.
        await Task.WhenAll(bot.Home(), bot.Game(id), bot.Home());
        // Selecting the card reopens the question and uses up its one fresh start, however many
        // requests set it aside before.
        Assert.Equal(question.UserQuestionId, (await bot.Select(card)).UserQuestionId);
        Assert.Equal(help, await Help());
        Assert.Equal(paid, Probe.Wallet(bot.Id));

        // The question is open again, so this home request from a second login leaves it for the
        // second time, which counts it as missed.
        await (await LogIn(bot.Token)).Home();
        var round = await bot.Round(game);
        Assert.Equal((0, 1L), ((await bot.Game(id)).UserCards.Single(own => own.Id == card.Id).Score, round.RoundDetail.RoundIndex));
        // What was used on the question goes with it, and nothing is paid back.
        Assert.Empty(round.RoundDetail.PowerUps);
        Assert.Equal(paid, Probe.Wallet(bot.Id));
        await bot.IsRefused("BingoGame/SelectCard", card.Id);
        await bot.IsRefused("BingoGame/CheckAnswer", new CheckAnswerDto { UserQuestionId = question.UserQuestionId, UserAnswerId = -1 });

        // The answers that the bomb removed and what the crowd said.
        async Task<string> Help()
        {
            var bomb = new UserPowerUpDto { PowerUpType = DecreaseOption, UserGameQuestionId = question.UserQuestionId };
            var ask = new UserPowerUpDto { PowerUpType = ShowPercentages, UserGameQuestionId = question.UserQuestionId };
            return JsonSerializer.Serialize(new
            {
                (await bot.Ask<UserPowerUpResponseDto>("BingoGame/DecreaseOption", bomb)).BombValue,
                (await bot.Ask<UserPowerUpResponseDto>("BingoGame/ShowPercentages", ask)).Percentages,
            });
        }
    }

    [Fact]
    public async Task In_the_tutorial_a_question_left_twice_gives_way_to_a_new_one_with_what_was_paid_on_it()
    {
        var bot = await NewPlayer(level: 1);
        var game = await bot.Game(-1);
        var card = new Board(game, (await bot.Round(game)).RoundDetail.CurrentIndexes).BestOpenCard();
        var first = await bot.Select(card);
        await Use("DecreaseOption", DecreaseOption, first);
        await Use("AddTime", IncreaseTime, first);
        var paid = Probe.Wallet(bot.Id);

        // The first visit home sets the question aside, the selection reopens it and the second
        // visit leaves it again. Outside the tutorial the card would now be missed.
        await bot.Home();
        Assert.Equal(first.UserQuestionId, (await bot.Select(card)).UserQuestionId);
        await bot.Home();

        // The guide needs the card, so it is asked anew, and what was used on the old question works on the new one at no cost.
        var round = (await bot.Round(await bot.Game(-1))).RoundDetail;
        // The round has not moved on, so the card is still open.
        Assert.Equal(0, round.RoundIndex);
        var next = await bot.Select(card);
        Assert.NotEqual(first.UserQuestionId, next.UserQuestionId);
        // The round was read before the card was selected and already names the new question, so
        // the replacement is made on leaving and not on selecting.
        Assert.Equal(
            [(next.UserQuestionId, DecreaseOption), (next.UserQuestionId, IncreaseTime)],
            round.PowerUps.Select(used => (used.UserGameQuestionId, used.PowerUpType)).Order());
        var removed = (await Use("DecreaseOption", DecreaseOption, next)).BombValue!;
        // The bomb must remove two wrong answers of the new question. Ids kept from the old one
        // would not be found among its answers.
        Assert.Equal(2, removed.Intersect(next.Answers.Select(answer => answer.Id).Where(id => id != bot.Right(next))).Count());
        await bot.IsRefused("BingoGame/AddTime", new UserPowerUpDto { PowerUpType = IncreaseTime, UserGameQuestionId = next.UserQuestionId });
        Assert.Equal(paid, Probe.Wallet(bot.Id));
        await bot.IsRefused("BingoGame/CheckAnswer", new CheckAnswerDto { UserQuestionId = first.UserQuestionId, UserAnswerId = -1 });

        // 20 s to answer, the 10 bought and 3 of grace.
        Time.Advance(TimeSpan.FromSeconds(32));
        var answer = await bot.Answer(next, bot.Right(next));
        Assert.Equal((false, true), (answer.TimesUp, answer.CardScore > 0));

        Task<UserPowerUpResponseDto> Use(string operation, PowerUpTypeDto type, QuestionDto question) =>
            bot.Ask<UserPowerUpResponseDto>(
                "BingoGame/" + operation, new UserPowerUpDto { PowerUpType = type, UserGameQuestionId = question.UserQuestionId });
    }

    [Fact]
    public async Task A_question_set_aside_in_a_game_saved_before_is_asked_again_once_in_full()
    {
        var (bot, id, _, card, question) = await OpenQuestion();
        await bot.Home();

        // Such a game kept the question alone, under another name.
        await Host.DisposeAsync();
        // Without pooling, disposing the connection really closes the database file, so it is not
        // held open when the server starts again.
        using (var older = new SqliteConnection($"Data Source={Folder["server.db"]};Pooling=False"))
        {
            older.Open();
            using var command = older.CreateCommand();
            // Copies only the question from the card's Waiting entry to SetAside, under the same
            // card id, and then removes Waiting. The json call keeps the copy an object and not a
            // quoted string.
            command.CommandText = $"""
                UPDATE players SET document = json_remove(
                    json_set(document, '$.Games[0].SetAside',
                        json_object('{card.Id}', json(json_extract(document, '$.Games[0].Waiting."{card.Id}".Question')))),
                    '$.Games[0].Waiting')
                WHERE id = {bot.Id}
                """;
            // No matching row would leave the document as it was, and the test would pass without
            // having tried the older form.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        await Restart();
        bot = await LogIn(bot.Token);
        await bot.Game(id);
        Assert.Equal(JsonSerializer.Serialize(question), JsonSerializer.Serialize(await bot.Select(card)));
        // More than the 20 seconds but within the 3 of grace, counted from the new selection, so
        // the question got its full time again.
        Time.Advance(TimeSpan.FromSeconds(22));
        Assert.False((await bot.Answer(question, bot.Right(question))).TimesUp);
    }

    [Fact]
    public async Task A_card_whose_question_was_set_aside_is_asked_anew_once_its_difficulty_is_changed()
    {
        var (bot, _, _, card, question) = await OpenQuestion();
        await bot.Home();

        // A card of difficulty 3 cannot be made harder, so it is made easier. Either way the
        // question set aside no longer fits the card.
        var type = card.Difficulty < 3 ? MakeHarder : MakeEasier;
        var use = new UserPowerUpDto { PowerUpType = type, UserGameCardId = card.Id };
        var difficulty = (await bot.Ask<UserPowerUpResponseDto>("BingoGame/ChangeDifficulty", use)).Value;
        var asked = await bot.Select(card);
        Assert.NotEqual(question.UserQuestionId, asked.UserQuestionId);
        Assert.Equal(difficulty, asked.Difficulty);
    }

    [Fact]
    public async Task Good_play_makes_bingos_and_brings_the_request_for_a_rating()
    {
        var bot = await NewPlayer();
        var asked = new List<bool>();
        for (var played = 0; played < 4; played++)
        {
            await bot.PlayOut(await bot.Game(Probe.TournamentId(Free)));
            asked.Add((await bot.Home()).ShouldShowRateDialog);
        }

        // The request for a rating shows after the third game and not again after the fourth.
        Assert.Equal([false, false, true, false], asked);
        Assert.InRange(Probe.Player(bot.Id).Bingos, 4, 30);
    }

    private static void Add(Dictionary<ResourceItemDto, int> wallet, IEnumerable<ResourceChangeDto> changes)
    {
        // Xp is among the rewards but is not kept in the wallet, so it is left out. The dictionary
        // is changed in place, a missing resource counts as 0 and costs are negative: 500 coins
        // with a change of -100 become 400.
        foreach (var change in changes.Where(change => change.ResourceItem != Xp))
            wallet[change.ResourceItem] = wallet.GetValueOrDefault(change.ResourceItem) + change.Amount;
    }

    /// <summary>A new player's question on the most promising card of a new game in the free tournament.</summary>
    private async Task<(Bot Bot, long TournamentId, UserBingoGameDto Game, UserCardDto Card, QuestionDto Question)> OpenQuestion()
    {
        var bot = await NewPlayer();
        var id = Probe.TournamentId(Free);
        var game = await bot.Game(id);
        var card = new Board(game, (await bot.Round(game)).RoundDetail.CurrentIndexes).BestOpenCard();
        // The card is selected last, so the question is open and its time is running when the
        // caller gets it.
        return (bot, id, game, card, await bot.Select(card));
    }
}
