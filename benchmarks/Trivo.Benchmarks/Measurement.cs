using System.Diagnostics;

namespace Trivo.Benchmarks;

/// <summary>The frames of one scenario, as they were timed.</summary>
internal sealed class Measurement(IScenario scenario)
{
    private const int Rounds = 40, FramesPerRound = 50;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    private readonly List<double> milliseconds = new(Rounds * FramesPerRound);
    private long allocated;

    public string Name => scenario.Name;

    public double Median => Percentile(50);

    public long BytesPerFrame => allocated / milliseconds.Count;

    /// <summary>The scenarios take turns, so that whatever else the machine is doing slows them all alike.</summary>
    public static Measurement[] Of(IScenario[] scenarios)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
            Array.ForEach(scenarios, scenario => scenario.Frame());

        Measurement[] all = [.. scenarios.Select(scenario => new Measurement(scenario))];
        for (var round = 0; round < Rounds; round++)
            Array.ForEach(all, measurement => measurement.TakeRound());
        return all;
    }

    public double Percentile(int percent) => milliseconds.Order().ElementAt(milliseconds.Count * percent / 100);

    private void TakeRound()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            scenario.Frame();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
