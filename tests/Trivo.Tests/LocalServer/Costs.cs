using System.Diagnostics;

namespace Trivo.Tests.LocalServer;

/// <summary>Times two kinds of work in turns, so that a busy machine weighs on both alike.</summary>
internal static class Costs
{
    /// <returns>The median time of each, in milliseconds.</returns>
    public static async Task<(double First, double Second)> InTurns(Func<Task> first, Func<Task> second, int rounds)
    {
        List<double> firsts = [], seconds = [];
        for (var round = 0; round < rounds; round++)
        {
            firsts.Add(await Time(first));
            seconds.Add(await Time(second));
        }

        return (Median(firsts), Median(seconds));
    }

    // Nothing is awaited for work that is not asynchronous, so the task has ended when it is returned.
    public static (double First, double Second) InTurns(Action first, Action second, int rounds) =>
        InTurns(Done(first), Done(second), rounds).Result;

    public static async Task<double> Time(Func<Task> work)
    {
        var start = Stopwatch.GetTimestamp();
        await work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Func<Task> Done(Action work) => () =>
    {
        work();
        return Task.CompletedTask;
    };

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
