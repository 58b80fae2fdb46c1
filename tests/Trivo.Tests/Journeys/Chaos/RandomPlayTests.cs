/*
 * Runs a RandomJourney for each seed in a range taken from the environment, several at a time if
 * asked. A failing seed does not stop the others: its message and last actions are queued, and one
 * assertion at the end shows them all. Before that, the diaries of all seeds are summed up in the
 * test's output.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Xunit.Abstractions;

namespace Trivo.Tests.Journeys.Chaos;

/// <summary>
/// TRIVO_SEEDS ("17" or "1-200"), TRIVO_MINUTES and TRIVO_JOBS choose a longer run. What it reached is in the test's output:
/// <c>dotnet test --filter RandomPlay --logger "console;verbosity=detailed"</c>.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void No_player_and_no_weather_breaks_the_game()
    {
        // "17" gives one number that is both first and last, hence one seed; "1-200" gives 200.
        var range = Setting("TRIVO_SEEDS", "1-3").Split('-').Select(int.Parse).ToList();
        var minutes = double.Parse(Setting("TRIVO_MINUTES", "3"), CultureInfo.InvariantCulture);
        // Without buffering a worker takes one seed at a time, so none waits behind a long one.
        var seeds = Partitioner.Create(Enumerable.Range(range[0], range[^1] - range[0] + 1), EnumerablePartitionerOptions.NoBuffering);
        ConcurrentBag<Diary> diaries = [];
        ConcurrentQueue<string> failures = [];

        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = int.Parse(Setting("TRIVO_JOBS", "1")) }, seed =>
        {
            Diary? diary = null;
            try
            {
                using var journey = new RandomJourney(seed);
                // Kept before the run, so that a seed that fails still counts in the reports.
                diaries.Add(diary = journey.Diary);
                journey.Run(minutes);
            }
            catch (Exception failure)
            {
                // An assertion speaks for itself; any other exception needs its type and stack.
                var what = failure is Xunit.Sdk.XunitException ? failure.Message : $"{failure}";
                failures.Enqueue($"TRIVO_SEEDS={seed} TRIVO_MINUTES={minutes}: {what}\nThe last actions:\n{diary?.Last(60)}\n");
            }
        });

        output.WriteLine($"{diaries.Count} seeds of {minutes} minutes, {failures.Count} failed.");
        Report("In all", diaries.SelectMany(diary => diary.Counts));
        // Reached holds a place once per diary, so the sum is a number of seeds.
        Report("Seeds that reached", diaries.SelectMany(diary => diary.Reached).Select(place => KeyValuePair.Create(place, 1)));
        Assert.True(failures.IsEmpty, string.Join('\n', failures));
    }

    private static string Setting(string name, string otherwise) => Environment.GetEnvironmentVariable(name) ?? otherwise;

    private void Report(string title, IEnumerable<KeyValuePair<string, int>> counts)
    {
        var sums = counts.GroupBy(count => count.Key, count => count.Value).Select(kind => $"{kind.Key} {kind.Sum()}").Order();
        output.WriteLine($"{title}: {string.Join(", ", sums)}");
    }
}
