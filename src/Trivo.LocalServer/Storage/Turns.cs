using System.Diagnostics;

namespace Trivo.LocalServer.Storage;

/// <summary>
/// Lets a few callers at a time do work that holds a thread; the others wait without holding one. An asker holds one slot at
/// most, and the slots are shared out by start-time fair queuing: one who asks all the time waits behind those who ask now and
/// then, however many askers like them there are, and those who ask all the time share alike. A turn costs the same however
/// many wait.
/// </summary>
/// <remarks>
/// Each asker's turns are laid end to end on a virtual clock, which runs as fast as the slots serve each of those who want
/// them. A turn starts, on it, where the asker's last one finished, or now if that is past; the free slot goes to the turn that
/// starts first. So one who has had less than an equal share lately goes ahead by what it lacks, and no more: a new or returning
/// asker starts at the present, never in the past, and a stream of new askers starves nobody, since the clock runs on as they
/// are served.
/// </remarks>
/// <param name="rests">
/// Whether a turn's slot stays taken after the work as long again, at least a millisecond, so that the callers hold what the work
/// needs at most half the time. Without it, a caller that always waits would win most of a contended lock from callers that come
/// and go. The asker's next turn waits for the rest as well.
/// </param>
internal sealed class Turns(int slots, bool rests = false)
{
    private const int PruneAbove = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<object, Queue<TaskCompletionSource>> waiting = [];

    // The askers who wait and hold no slot, by where their next turn starts, then in the order in which they came.
    private readonly PriorityQueue<object, (double Start, long Order)> next = new();

    // Where the turn of each asker that holds a slot started.
    private readonly Dictionary<object, double> holding = [];

    // Where each asker's last turn finished, for those that finished ahead of the clock.
    private readonly Dictionary<object, double> finished = [];
    private double clock;
    private long order;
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
            Leave(asker, Stopwatch.GetElapsedTime(start));
        }
    }

    private Task Enter(object asker)
    {
        lock (gate)
        {
            var isNew = !waiting.ContainsKey(asker) && !holding.ContainsKey(asker);
            if (isNew && free > 0)
            {
                Hold(asker, StartOf(asker));
                return Task.CompletedTask;
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!waiting.TryGetValue(asker, out var queue))
            {
                waiting[asker] = queue = new();
                if (isNew)
                    next.Enqueue(asker, (StartOf(asker), order++));
            }

            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    private void Leave(object asker, TimeSpan took)
    {
        lock (gate)
        {
            finished[asker] = holding[asker] + took.Ticks;

            // Each asker who wants a slot is served at this pace: the work of all the slots, shared among them all.
            clock += took.Ticks / (double)(holding.Count + next.Count);
            if (finished.Count > pruneAt)
                Forget();
            if (!rests)
                Release(asker);
        }

        if (rests)
            _ = ReleaseAfter(asker, Math.Max(1, (int)Math.Ceiling(took.TotalMilliseconds)));
    }

    // Not on the caller's context: one that is not turning while it waits for the next turn would never see this rest end.
    private async Task ReleaseAfter(object asker, int milliseconds)
    {
        await Task.Delay(milliseconds).ConfigureAwait(false);
        lock (gate)
            Release(asker);
    }

    private void Release(object asker)
    {
        holding.Remove(asker);
        if (waiting.ContainsKey(asker))
            next.Enqueue(asker, (StartOf(asker), order++));
        free++;
        while (free > 0 && next.TryDequeue(out var chosen, out var key))
        {
            var queue = waiting[chosen];
            var turn = queue.Dequeue();
            if (queue.Count == 0)
                waiting.Remove(chosen);
            Hold(chosen, key.Start);
            turn.SetResult();
        }
    }

    private void Hold(object asker, double start)
    {
        holding[asker] = start;
        clock = Math.Max(clock, start);
        free--;
    }

    private double StartOf(object asker) => Math.Max(clock, finished.GetValueOrDefault(asker));

    // An asker whose last turn finished before the clock starts at the clock, as one never seen does.
    private void Forget()
    {
        foreach (var asker in finished.Where(pair => pair.Value <= clock).Select(pair => pair.Key).ToList())
            finished.Remove(asker);
        pruneAt = Math.Max(PruneAbove, 2 * finished.Count);
    }
}
