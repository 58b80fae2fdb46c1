using System.Diagnostics;

namespace Trivo.LocalServer.Platform;

/// <summary>Lets a few callers at a time do work that holds a thread; the others wait their turn without holding one.</summary>
/// <param name="rests">
/// Whether a turn's slot stays taken after the work as long again, at least a millisecond, so that the callers hold what the work
/// needs at most half the time. Without it, a caller that always waits would win most of a contended lock from callers that come
/// and go.
/// </param>
internal sealed class Turns(int slots, bool rests = false)
{
    private readonly SemaphoreSlim free = new(slots);

    public async Task<T> Take<T>(Func<T> work)
    {
        await free.WaitAsync();
        var start = Stopwatch.GetTimestamp();
        try
        {
            return work();
        }
        finally
        {
            if (rests)
                _ = ReleaseAfter(Math.Max(1, (int)Math.Ceiling(Stopwatch.GetElapsedTime(start).TotalMilliseconds)));
            else
                free.Release();
        }
    }

    private async Task ReleaseAfter(int milliseconds)
    {
        await Task.Delay(milliseconds);
        free.Release();
    }
}
