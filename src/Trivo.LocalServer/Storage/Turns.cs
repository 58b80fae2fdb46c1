using System.Diagnostics;

namespace Trivo.LocalServer.Storage;

/// <summary>
/// Lets a few callers at a time do work that holds a thread; the others wait without holding one. An asker holds one slot at
/// most, and a free slot goes to the waiting asker whose work has held the slots least of late: one who asks all the time waits
/// behind those who ask now and then, however many askers like them there are, and those who ask all the time share alike. One
/// who has waited long goes first all the same, so that a stream of new askers starves nobody.
/// </summary>
/// <param name="rests">
/// Whether a turn's slot stays taken after the work as long again, at least a millisecond, so that the callers hold what the work
/// needs at most half the time. Without it, a caller that always waits would win most of a contended lock from callers that come
/// and go.
/// </param>
internal sealed class Turns(int slots, bool rests = false)
{
    private const int PruneAbove = 4096;

    // How fast an asker's past use is forgotten: by half in about this many ticks.
    private static readonly double halfLife = Stopwatch.Frequency;
    private static readonly long patience = Stopwatch.Frequency / 2;

    private readonly Lock gate = new();
    private readonly Dictionary<object, Queue<TaskCompletionSource>> waiting = [];

    // The askers who wait and hold no slot, in the order in which they came, with the time when they began to wait.
    private readonly List<(object Asker, long Since)> round = [];
    private readonly HashSet<object> holding = [];
    private readonly Dictionary<object, Use> uses = [];
    private int free = slots, pruneAt = PruneAbove;

    /// <param name="asker">Whose turn it is: equal askers take turns with each other.</param>
    public async Task<T> Take<T>(object asker, Func<T> work)
    {
        var result = default(T)!;
        await Take(asker, () =>
        {
            result = work();
            return Task.CompletedTask;
        });
        return result;
    }

    /// <inheritdoc cref="Take{T}(object, Func{T})"/>
    public async Task Take(object asker, Func<Task> work)
    {
        await Enter(asker);
        var start = Stopwatch.GetTimestamp();
        try
        {
            await work();
        }
        finally
        {
            Leave(asker, start);
        }
    }

    private Task Enter(object asker)
    {
        lock (gate)
        {
            if (free > 0 && holding.Add(asker))
            {
                free--;
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!waiting.TryGetValue(asker, out var queue))
            {
                waiting[asker] = queue = new();
                if (!holding.Contains(asker))
                    round.Add((asker, Stopwatch.GetTimestamp()));
            }

            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    private void Leave(object asker, long start)
    {
        var now = Stopwatch.GetTimestamp();
        lock (gate)
        {
            holding.Remove(asker);
            uses[asker] = new Use(UseOf(asker, now) + (now - start), now);
            if (uses.Count > pruneAt)
                Forget(now);
            if (waiting.ContainsKey(asker))
                round.Add((asker, now));
            if (!rests)
                Free();
        }

        if (rests)
            _ = FreeAfter(Math.Max(1, (int)Math.Ceiling(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds)));
    }

    private async Task FreeAfter(int milliseconds)
    {
        await Task.Delay(milliseconds);
        lock (gate)
            Free();
    }

    private void Free()
    {
        free++;
        var now = Stopwatch.GetTimestamp();
        while (free > 0 && round.Count > 0)
        {
            var chosen = now - round[0].Since > patience ? 0 : round.Index().MinBy(waiter => UseOf(waiter.Item.Asker, now)).Index;
            var next = round[chosen].Asker;
            round.RemoveAt(chosen);
            var queue = waiting[next];
            var turn = queue.Dequeue();
            if (queue.Count == 0)
                waiting.Remove(next);
            holding.Add(next);
            free--;
            turn.SetResult();
        }
    }

    private double UseOf(object asker, long now) =>
        uses.TryGetValue(asker, out var use) ? use.Ticks * Math.Pow(0.5, (now - use.At) / halfLife) : 0;

    // What is left of a use after a few seconds is as good as none.
    private void Forget(long now)
    {
        foreach (var asker in uses.Keys.Where(asker => UseOf(asker, now) < halfLife / 1_000_000).ToList())
            uses.Remove(asker);
        pruneAt = Math.Max(PruneAbove, 2 * uses.Count);
    }

    /// <param name="Ticks">How long the asker's work held a slot, less what has been forgotten, as it stood at <paramref name="At"/>.</param>
    private readonly record struct Use(double Ticks, long At);
}
