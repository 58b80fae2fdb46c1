using System.Diagnostics;
using Trivo.LocalServer;
using Trivo.Tests;
using Trivo.Tests.LocalServer;

namespace Trivo.Benchmarks;

/// <summary>What an answer and a look at the board cost the server, with few and with many players on the tournament's board.</summary>
internal static class AnswerTimes
{
    private const int Games = 30;

    public static void Print()
    {
        Console.WriteLine("Median and 90th percentile of the round trips over the loopback socket, in ms, for a new player:");
        Console.WriteLine($"{"scorers",8}{"answers",9}{"median",8}{"p90",8}{"boards",9}{"median",8}{"p90",8}");
        foreach (var scorers in (int[])[3, 10_000, 300_000])
        {
            var (answers, boards) = Measure(scorers);
            Console.WriteLine($"{scorers,8}{Figures(answers)}{Figures(boards)}");
        }
    }

    private static string Figures(List<double> times)
    {
        var sorted = times.Order().ToList();
        return $"{sorted.Count,9}{sorted[sorted.Count / 2],8:F2}{sorted[sorted.Count * 9 / 10],8:F2}";
    }

    private static (List<double> Answers, List<double> Boards) Measure(int scorers)
    {
        using var folder = new TempFolder();
        var host = LocalServerHost.StartAsync(new() { DataDirectory = folder.Root, Seed = 1 }).Result;
        try
        {
            return Play(host, scorers).Result;
        }
        finally
        {
            host.DisposeAsync().AsTask().Wait();
        }
    }

    private static async Task<(List<double> Answers, List<double> Boards)> Play(LocalServerHost host, int scorers)
    {
        var probe = new ServerProbe(host);
        var tournament = probe.TournamentId("tournament-knowledge");
        var random = new Random(5);
        probe.AddScorers(tournament, Enumerable.Range(0, scorers - 1).Select(_ => random.Next(0, 200) * 50));

        var bot = await Bot.Connect(host);
        var (id, token) = probe.CreatePlayer();
        bot.Token = token;
        bot.Login = await bot.Ask<TrivoService.SharedClasses.DTO.User.LoginDataDto>(
            "User/Login", new TrivoService.SharedClasses.DTO.User.LoginCredentialsDto { AccessToken = token });

        List<double> times = [], boards = [];
        for (var game = 0; game < Games; game++)
        {
            var clock = Stopwatch.StartNew();
            await bot.Ask<TrivoService.SharedClasses.DTO.Tournament.TrivoLeaderboardDto>("Tournament/GetLeaderboard", tournament);
            boards.Add(clock.Elapsed.TotalMilliseconds);

            probe.Grant(id, TrivoService.SharedClasses.DTO.Resource.ResourceItemDto.Coin, 1000);
            var played = await bot.Game(tournament);
            var round = await bot.Round(played);
            while (round.RoundDetail.RoundIndex < played.BingoGame.RoundsLimit)
            {
                var card = new Board(played, round.RoundDetail.CurrentIndexes).BestOpenCard();
                var question = await bot.Select(card);
                var pick = random.Next(3) == 0 ? bot.Wrong(question) : bot.Right(question);
                clock.Restart();
                card.Score = (await bot.Answer(question, pick)).CardScore;
                times.Add(clock.Elapsed.TotalMilliseconds);
                round = await bot.Round(played);
            }
        }

        await bot.Client.Disconnect();
        return (times, boards);
    }
}
