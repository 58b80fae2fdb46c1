/*
 * Covers what a player meets outside a match: tournament listings and prizes, free shop items,
 * exchanges, crown chests and the question bank. Most tests act through a logged-in client, move
 * the server clock past a deadline and compare the replies with the stored wallet. The last two
 * need no client and work on GameContent.Shared directly, one of them through a seeded Quiz.
 */
using Trivo.LocalServer.Data;
using Trivo.LocalServer.Rules;
using Trivo.LocalServer.Storage;
using TrivoService.SharedClasses.DTO.CrownChestProgression;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.Shop.FreeItem;
using TrivoService.SharedClasses.DTO.Tournament;
using TrivoService.SharedClasses.DTO.User;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.LocalServer;

public sealed class MenuTests : ServerTest
{
    [Fact]
    public async Task Every_day_of_the_week_has_every_kind_of_tournament()
    {
        var bot = await NewPlayer();
        // Sixteen samples 11.5 hours apart span 172.5 hours, a little over a week. The odd step
        // also shifts the hour of day, so the checks do not keep landing on the same two times.
        for (var step = 0; step < 16; step++, Time.Advance(TimeSpan.FromHours(11.5)))
        {
            var now = Time.GetUtcNow();
            var all = await bot.Ask<List<TrivoTournamentDto>>("Tournament/GetTournaments");
            var running = all.FindAll(listed => listed.StartDate <= now && now < listed.FinishDate);
            Assert.Distinct(all.Select(listed => listed.Id));
            Assert.Contains(running, listed => listed.Id == -1);
            Assert.Contains(running, listed => listed is { Id: > 0, EntryFee: [] });
            // Looks for a paid tournament, whose fee is a single negative amount, with a free play
            // available to a new player.
            Assert.Contains(running, listed =>
                listed is { EntryFee: [{ Amount: < 0 }], TournamentType: 0 } && listed.NextFreePlayTime < now);
            Assert.Contains(running, listed => listed.MinLevel > 2);
            Assert.Contains(running, listed => listed.TournamentType == TrivoTournamentTypeDto.PvpRealtime);
            Assert.Contains(running, listed => listed.IsPinned);
            // Besides the running ones, the list must show a tournament announced but not yet
            // started, and one finished but not yet withdrawn.
            Assert.Contains(all, listed => listed.ActiveDate < now && now < listed.StartDate);
            Assert.Contains(all, listed => listed.FinishDate <= now && now < listed.InactiveDate);
        }
    }

    [Fact]
    public async Task An_ended_tournament_pays_the_prize_of_the_final_rank_once()
    {
        var (winner, last) = (await NewPlayer(), await NewPlayer());
        var id = Probe.TournamentId("tournament-treasure");
        // The winner's later 5 must not replace 99,000, or the first place expected below would be
        // lost.
        foreach (var (bot, score) in new[] { (winner, 99_000), (winner, 5), (last, 1) })
            Probe.Edit(bot.Id, player => Host.World.Leaderboards.Record(player, Host.World.Tournaments.Find(id), score));

        var board = await last.Ask<TrivoLeaderboardDto>("Tournament/GetLeaderboard", id);
        // The board has 42 rows. The last player, at rank 42, sees the top 20 and the two rows
        // above, and the goal is the row directly above, rank 41.
        Assert.Equal([.. Enumerable.Range(1, 20), 40, 41, 42], board.Scores.Select(row => row.Rank!.Value));
        Assert.Equal((winner.Id, 41), (board.Scores[0].UserProfile.UserId, board.NexGoal.Rank));
        // That row belongs to a simulated player, whose profile must still open by its id and
        // agree with the board.
        var rival = await last.Ask<UserProfileDetailsDto>("User/GetUserProfileDetails", board.NexGoal.UserProfile.UserId);
        Assert.Equal((board.NexGoal.UserProfile.Name, board.NexGoal.Level), (rival.Name, rival.Level));
        Assert.Empty((await winner.Home()).UserRewards);

        Time.Advance(TimeSpan.FromDays(30));
        Assert.Empty((await last.Home()).UserRewards);
        // Home is asked twice, since a prize created on each visit would show up as a second
        // reward.
        await winner.Home();
        var prize = Assert.Single((await winner.Home()).UserRewards);
        Assert.Equal(id, prize.Meta!.Value.GetInt64());
        // A reward belongs to its winner: another player who knows its id cannot consume it.
        await last.IsRefused("Reward/Consume", prize.Id);
        await winner.Tell("Reward/Consume", prize.Id);
        Assert.Equal(500, Probe.Amount(winner.Id, VelnoraCoin));
    }

    [Fact]
    public async Task Free_items_wait_their_interval_and_exchanges_need_their_price()
    {
        var bot = await NewPlayer();
        var item = bot.Login.ShopFreeItems[0];
        await bot.Ask<UserShopFreeItemDto>("Shop/ConsumeFreeItem", item.Id);
        // One second short of the interval is still refused, while the exact interval is enough.
        Time.Advance(TimeSpan.FromSeconds(item.IntervalSeconds - 1));
        await bot.IsRefused("Shop/ConsumeFreeItem", item.Id);
        Time.Advance(TimeSpan.FromSeconds(1));
        await bot.Ask<UserShopFreeItemDto>("Shop/ConsumeFreeItem", item.Id);
        // Two claims leave a single record, which carries the time of the latest one.
        Assert.Equal(Time.GetUtcNow(), Assert.Single((await LogIn(bot.Token)).Login.UserShopFreeItems).CreatedDate);

        Assert.True(await bot.Ask<bool>("ResourceExchange/Exchange", bot.Login.ResourceExchangeItems[0].Id));
        await bot.IsRefused("ResourceExchange/Exchange", bot.Login.ResourceExchangeItems[1].Id);
        // The 500 starting coins grow by 450 from two claims and one exchange. The refused
        // exchange changed nothing.
        Assert.Equal((500 + 200 + 250, 10), (Probe.Amount(bot.Id, Coin), Probe.Amount(bot.Id, Gem)));
    }

    [Fact]
    public async Task A_clock_that_ran_ahead_and_came_back_locks_nobody_out_and_pays_nothing_twice()
    {
        var rightTime = Time.GetUtcNow();
        var (id, token) = Probe.CreatePlayer();
        // The player exists before the clock jumps, so one account carries records dated thirty
        // days ahead into the restart at the right time.
        Time.Advance(TimeSpan.FromDays(30));
        var bot = await LogIn(token);
        var ahead = Probe.TournamentId(Free);
        var game = await bot.Game(ahead);
        await bot.PlayOut(game);
        Probe.Edit(id, player => Host.World.Leaderboards.Record(player, Host.World.Tournaments.Find(ahead), 99_000));
        var item = bot.Login.ShopFreeItems[0];
        await bot.Ask<UserShopFreeItemDto>("Shop/ConsumeFreeItem", item.Id);

        await Restart(rightTime);
        bot = await LogIn(token);
        Assert.Empty((await bot.Home()).UserRewards);
        // The claim dated in the future is pulled back to the present, so the wait is one normal
        // interval and not thirty days more.
        Assert.Equal(rightTime, Assert.Single(bot.Login.UserShopFreeItems).CreatedDate);
        await bot.IsRefused("Shop/ConsumeFreeItem", item.Id);
        Time.Advance(TimeSpan.FromSeconds(item.IntervalSeconds));
        await bot.Ask<UserShopFreeItemDto>("Shop/ConsumeFreeItem", item.Id);

        // The edition played ahead ends in its own time, and pays its prize once.
        Time.Advance(TimeSpan.FromDays(40));
        var prize = Assert.Single((await bot.Home()).UserRewards);
        Assert.Equal(ahead, prize.Meta!.Value.GetInt64());
        Assert.Single((await bot.Home()).UserRewards);
    }

    [Fact]
    public async Task Crowns_buy_a_chest_that_opens_once_and_the_rest_expire()
    {
        var bot = await NewPlayer();
        Probe.Grant(bot.Id, Crown, 13);
        var next = await bot.Ask<UserCrownChestProgressionDto>("CrownChestProgression/ExchangeCrownsToCrownChest");
        // The chest took 10 of the 13 crowns, and the remaining 3 do not buy another.
        await bot.IsRefused("CrownChestProgression/ExchangeCrownsToCrownChest");

        var chestId = bot.Login.Chests.Single(chest => chest.ResourceItem == next.Reward.ResourceItem).Id;
        // Taken after the chest was bought and before it is opened, so each difference below comes
        // from the contents alone.
        var before = Probe.Wallet(bot.Id);
        var contents = await bot.Ask<List<ResourceChangeDto>>("Chest/Open", chestId);
        Assert.NotEmpty(contents);
        Assert.All(contents, won => Assert.Equal(before[won.ResourceItem] + won.Amount, Probe.Amount(bot.Id, won.ResourceItem)));
        await bot.IsRefused("Chest/Open", chestId);

        Assert.Equal(3, Probe.Amount(bot.Id, Crown));
        // Crowns are gone at the exact expiry time, and the next period already has a later end.
        Time.SetUtcNow(next.ExpireDate!.Value);
        Assert.True((await bot.Ask<UserCrownChestProgressionDto>("CrownChestProgression/GetUserCrownChest")).ExpireDate > next.ExpireDate);
        Assert.Equal(0, Probe.Amount(bot.Id, Crown));
    }

    [Fact]
    public void No_question_comes_twice_while_unseen_ones_remain()
    {
        var (content, player) = (GameContent.Shared, new Player());
        var quiz = new Quiz(content, new Random(1));

        // Asks as many times as the bank has questions, though few match this category and
        // difficulty. Once those run out, unseen questions from elsewhere must come before any
        // repeat.
        var asked = content.Questions.Select(_ => quiz.Ask(1, categoryId: 3, difficulty: 2, player)).ToList();

        Assert.Equal(content.Questions.Length, asked.DistinctBy(question => question.Text).Count());
        // Over the whole run the right answer takes four different ids, so it does not always sit
        // at the same one.
        Assert.Equal(4, asked.DistinctBy(question => question.RightAnswerId).Count());
        // With every question seen, repeats are allowed, and the requested category is honoured
        // again.
        Assert.Equal(3, quiz.Ask(1, categoryId: 3, difficulty: 2, player).CategoryId);
    }

    [Fact]
    public void The_bank_is_large_even_and_well_formed()
    {
        var content = GameContent.Shared;
        Assert.InRange(content.Questions.Length, 480, int.MaxValue);
        // Eight categories with three difficulties each give 24 pairs, and every pair needs at
        // least one question.
        Assert.Equal(8 * 3, content.Questions.DistinctBy(question => (question.CategoryId, question.Difficulty)).Count());
        Assert.All(content.Questions, question =>
        {
            string[] answers = [question.Right, .. question.Wrong];
            // One right and three wrong answers, all different, so no wrong option can read the
            // same as the right one.
            Assert.Equal((4, 4), (answers.Length, answers.Distinct().Count()));
            Assert.True(question.Text.Length <= 110 && answers.All(answer => answer.Length <= 26));
            // The pattern holds the Arabic yeh and kaf, which resemble the Persian letters but are
            // different characters, so mixed spelling would break comparison and search.
            Assert.DoesNotMatch("[يك]", question.Text + string.Concat(answers));
        });
    }
}
