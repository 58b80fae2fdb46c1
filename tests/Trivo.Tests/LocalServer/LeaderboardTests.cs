/*
 * Checks the leaderboard against simpler ways of reaching the same answer. One test sorts every
 * score in memory with WholeBoard and compares that with what a logged-in client receives. Another
 * times a low-ranked player's view on a small and a crowded board and checks the exact rank. The
 * last strips the score counts from the database file between two server runs and expects an
 * unchanged board. Scores are recorded through Probe.Edit, and store reads run inside
 * Store.Transact.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Trivo.LocalServer.Rules;
using Trivo.LocalServer.Storage;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.Tests.LocalServer;

public sealed class LeaderboardTests : ServerTest
{
    /// <summary>
    /// Rows and ranks as the whole board sorts them: by score, and at a tie the simulated players first, then people in the
    /// order in which they reached their score.
    /// </summary>
    private static TrivoLeaderboardDto WholeBoard(IEnumerable<(Player Player, int Score)> entries, long viewerId)
    {
        // OrderByDescending is stable, so equal scores keep the order of the entries passed in.
        // The caller must therefore list simulated players first and people by when they reached
        // their score.
        var rows = entries.OrderByDescending(entry => entry.Score)
            .Select((entry, index) =>
                new TrivoUserTournamentScoreDto(entry.Player.ToProfile(), entry.Score, index + 1) { Level = entry.Player.Level })
            .ToList();
        // A viewer without a score gives -1. The window test then matches indexes 0 and 1, which
        // the top 20 already hold, and the goal becomes the last row.
        var own = rows.FindIndex(row => row.UserProfile.UserId == viewerId);
        return new TrivoLeaderboardDto
        {
            Scores = [.. rows.Where((_, index) => index < 20 || Math.Abs(index - own) <= 2)],
            NexGoal = own switch { < 0 => rows[^1], 0 => rows[1], _ => rows[own - 1] },
        };
    }

    [Theory]
    [InlineData(Free)]
    [InlineData(Duel)]
    public async Task The_board_read_through_the_index_is_the_whole_board_sorted(string key)
    {
        var world = Host.World;
        var edition = world.Tournaments.Find(Probe.TournamentId(key));
        var rivals = Rivals.Field(world, edition);

        // Many ties, with each other and with the simulated players, and scores raised out of their first order.
        var random = new Random(3);
        int[] values = [.. rivals.Take(6).Select(rival => rival.Score), 0, 50, 99_000];
        var people = Enumerable.Range(0, 40).Select(_ => Probe.CreatePlayer()).ToDictionary();
        List<long> reached = [];
        for (var step = 0; step < 120; step++)
        {
            var id = people.Keys.ElementAt(random.Next(people.Count));
            var score = values[random.Next(values.Length)];
            // Only a changed score moves a person to the end of the reached list; a recording that
            // leaves the stored score alone must keep the earlier place among ties.
            var before = ScoreOf(id);
            Probe.Edit(id, player => world.Leaderboards.Record(player, edition, score));
            if (ScoreOf(id) != before)
                reached = [.. reached.Where(other => other != id), id];
        }

        var entries = rivals.Concat(reached.Select(id => (Probe.Player(id), ScoreOf(id)!.Value))).ToList();
        var outsider = await NewPlayer();
        foreach (var viewer in (long[])[.. people.Keys.Take(12), reached[0], reached[^1], outsider.Id])
        {
            var expected = WholeBoard(entries, viewer);
            var bot = viewer == outsider.Id ? outsider : await LogIn(people[viewer]);
            var board = await bot.Ask<TrivoLeaderboardDto>("Tournament/GetLeaderboard", edition.Id);
            Assert.Equal(Json(expected.Scores), Json(board.Scores));
            Assert.Equal(Json(expected.NexGoal), Json(board.NexGoal));
        }

        int? ScoreOf(long id) => world.Store.Transact(() => world.Store.FindScore(edition.Id, id));
    }

    [Fact]
    public void A_low_place_costs_no_more_to_find_on_a_crowded_board()
    {
        var world = Host.World;
        var (crowded, quiet) = (world.Tournaments.Find(Probe.TournamentId(Free)), world.Tournaments.Find(Probe.TournamentId(Paid)));
        var random = new Random(5);
        // Scores run from 50 to 9,950, so the 25 recorded below puts the player behind every added
        // scorer on both boards.
        Probe.AddScorers(crowded.Id, Enumerable.Range(0, 50_000).Select(_ => random.Next(1, 200) * 50));
        Probe.AddScorers(quiet.Id, Enumerable.Range(0, 500).Select(_ => random.Next(1, 200) * 50));
        var id = Probe.CreatePlayer().Id;
        Probe.Edit(id, player => Array.ForEach([crowded, quiet], edition => world.Leaderboards.Record(player, edition, 25)));
        var low = Probe.Player(id);

        var (quietCost, crowdedCost) = Costs.InTurns(() => Look(quiet), () => Look(crowded), rounds: 15);
        // The crowded board has a hundred times the added scores but may take about three times as
        // long. The extra 0.5 ms absorbs timer noise: 0.2 ms on the quiet board allows 1.1 ms.
        Assert.True(crowdedCost < 3 * quietCost + 0.5, $"{quietCost:F2} ms beside 500 scores, {crowdedCost:F2} ms beside 50,000");
        var rivalsAhead = Rivals.Field(world, crowded).Count(rival => rival.Score > 25);
        Assert.Equal(rivalsAhead + 50_000 + 1, world.Store.Transact(() => world.Leaderboards.RankOf(low, crowded)));

        void Look(Edition edition) => world.Store.Transact(() => world.Leaderboards.View(low, edition));
    }

    [Fact]
    public async Task A_database_from_before_the_counts_of_scores_ranks_as_it_did()
    {
        var edition = Host.World.Tournaments.Find(Probe.TournamentId(Free));
        var random = new Random(3);
        var people = Enumerable.Range(0, 30).Select(_ => Probe.CreatePlayer().Id).ToList();
        // Thirty people share eight possible scores, 0 to 350, so ties are certain and their order
        // is tested too.
        foreach (var id in people)
            Probe.Edit(id, player => Host.World.Leaderboards.Record(player, edition, random.Next(0, 8) * 50));
        var before = Board();

        // The server must let go of the database before its schema is altered, and Pooling=False
        // makes the test's own connection release the file on disposal.
        await Host.DisposeAsync();
        using (var older = new SqliteConnection($"Data Source={Folder["server.db"]};Pooling=False"))
        {
            older.Open();
            using var command = older.CreateCommand();
            command.CommandText = "DROP TRIGGER score_added; DROP TRIGGER score_removed; DROP TABLE score_counts;";
            command.ExecuteNonQuery();
        }

        await Restart();
        Assert.Equal(before, Board());

        // Host.World is read afresh on each call, so the second board comes from the restarted
        // server.
        string Board() => Json(Host.World.Store.Transact(() => Host.World.Leaderboards.View(Probe.Player(people[^1]), edition)));
    }

    private static string Json(object value) => JsonSerializer.Serialize(value);
}
