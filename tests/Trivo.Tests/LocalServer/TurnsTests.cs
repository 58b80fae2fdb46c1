using System.Diagnostics;
using Trivo.LocalServer.Platform;

namespace Trivo.Tests.LocalServer;

public sealed class TurnsTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public async Task Callers_that_always_wait_hold_the_work_at_most_half_the_time_of_each_slot(int slots, int callers)
    {
        var turns = new Turns(slots, rests: true);
        var (inWork, most, busy) = (0, 0, 0L);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, callers).Select(_ => Task.Run(async () =>
        {
            while (clock.ElapsedMilliseconds < 300)
            {
                await turns.Take(() =>
                {
                    var now = Interlocked.Increment(ref inWork);
                    InterlockedMax(ref most, now);
                    var start = Stopwatch.GetTimestamp();
                    while (Stopwatch.GetElapsedTime(start) < TimeSpan.FromMilliseconds(2))
                    {
                    }

                    Interlocked.Add(ref busy, Stopwatch.GetElapsedTime(start).Ticks);
                    return Interlocked.Decrement(ref inWork);
                });
            }
        })));

        var share = TimeSpan.FromTicks(busy) / (clock.Elapsed * slots);
        Assert.InRange(most, 1, slots);
        Assert.InRange(share, 0.1, 0.55);
    }

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen; seen = most)
        {
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
        }
    }
}
