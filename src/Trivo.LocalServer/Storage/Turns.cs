using System.Diagnostics;

namespace Trivo.LocalServer.Storage;

/// <summary>
/// Lets a few callers at a time do work that holds a thread; the others wait without holding one. An asker holds one slot at
/// most, and a free slot goes to the waiting asker whose work has held the slots least of late: one who asks all the time waits
/// behind those who ask now and then, however many askers like them there are, and those who ask all the time share alike. One
/// who has waited long goes first all the same, so that a stream of new askers starves nobody. A turn costs the same however
/// many wait.
/// </summary>
/// <remarks>
/// Every use decays at the same rate, so the order of two askers' uses does not change while neither works: each waiting asker
/// is kept in a heap under the logarithm of its use, and taken out in order without being looked at again. Whoever frees a slot
/// begins the next turn on its own thread, rather than wake another thread for it.
/// </remarks>
/// <param name="rests">
/// Whether a turn's slot stays taken after the work as long again, at least a millisecond, so that the callers hold what the work
/// needs at most half the time. Without it, a caller that always waits would win most of a contended lock from callers that come
/// and go. The asker's next turn waits for the rest as well.
/// </param>
internal sealed class Turns(int slots, bool rests = false)
{
    private const int PruneAbove = 4096;

    // How long a caller that has freed a slot goes on beginning the turns that follow, before it leaves them to other threads
    // and goes back to its own work. One whose own work held its thread as long leaves them at once: a thread's wake-up is
    // little beside such work, and the caller would wait as long again for another's.
    private static readonly long handingTime = Stopwatch.Frequency / 100;

    // The turns given on this thread and not yet begun. A turn begun here may give the next one: it waits here, rather than
    // begin inside the last, so that the stack stays flat however many follow.
    [ThreadStatic] private static Queue<TaskCompletionSource>? given;
    [ThreadStatic] private static bool isBeginning;

    // How fast an asker's past use is forgotten: by half in about this many ticks.
    private static readonly double halfLife = Stopwatch.Frequency;
    private static readonly long patience = Stopwatch.Frequency / 2;

    private readonly Lock gate = new();
    private readonly Dictionary<object, Queue<TaskCompletionSource>> waiting = [];

    // The askers who wait and hold no slot: by use, and in the order in which they came. An asker taken from one of them is
    // left in the other, and known there as gone by its number, which is no longer the one that it waits under.
    private PriorityQueue<object, (double Use, long Number)> leastUsed = new();
    private readonly Queue<(object Asker, long Number, long Since)> longestWaiting = new();
    private readonly Dictionary<object, long> waitsAs = [];

    private readonly HashSet<object> holding = [];
    private readonly Dictionary<object, Use> uses = [];
    private long numbers;
    private int free = slots, pruneAt = PruneAbove;

    /// <summary>
    /// Runs the work in the asker's turn. Not to be called under a lock nor inside a transaction: before it returns, the caller
    /// may begin the turns that follow, and their work would run under what it holds.
    /// </summary>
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
        var (start, ownTime) = (Stopwatch.GetTimestamp(), 0L);
        try
        {
            var working = work();
            ownTime = Stopwatch.GetTimestamp() - start;
            await working;
        }
        finally
        {
            Leave(asker, start, ownTime);
        }
    }

    private Task Enter(object asker)
    {
        lock (gate)
        {
            var isNew = !waiting.ContainsKey(asker) && !holding.Contains(asker);
            if (isNew && free > 0)
            {
                holding.Add(asker);
                free--;
                return Task.CompletedTask;
            }

            // Its waiter goes on on the thread that gives it the turn.
            var turn = new TaskCompletionSource();
            if (!waiting.TryGetValue(asker, out var queue))
            {
                waiting[asker] = queue = new();
                if (isNew)
                    Line(asker, Stopwatch.GetTimestamp());
            }

            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    /// <param name="ownTime">How long the work held the caller's thread before it first let go of it.</param>
    private void Leave(object asker, long start, long ownTime)
    {
        var now = Stopwatch.GetTimestamp();
        lock (gate)
        {
            uses[asker] = new Use(UseOf(asker, now) + (now - start), now);
            if (uses.Count > pruneAt)
                Forget(now);
            if (!rests)
                Release(asker, now);
        }

        if (rests)
            _ = ReleaseAfter(asker, Math.Max(1, (int)Math.Ceiling(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds)));
        else
            BeginGiven(ownTime < handingTime ? handingTime : 0);
    }

    // Not on the caller's context: one that is not turning while it waits for the next turn would never see this rest end.
    private async Task ReleaseAfter(object asker, int milliseconds)
    {
        await Task.Delay(milliseconds).ConfigureAwait(false);
        lock (gate)
            Release(asker, Stopwatch.GetTimestamp());
        BeginGiven(handingTime);
    }

    // Outside the lock: a turn begun here runs its waiter's work.
    private static void BeginGiven(long forTicks)
    {
        if (isBeginning || given is not { Count: > 0 } turns)
            return;

        isBeginning = true;
        try
        {
            var until = Stopwatch.GetTimestamp() + forTicks;
            while (turns.TryDequeue(out var turn))
            {
                if (Stopwatch.GetTimestamp() < until)
                    turn.SetResult();
                else
                    ThreadPool.UnsafeQueueUserWorkItem(static later => Begin(later), turn, preferLocal: false);
            }
        }
        finally
        {
            isBeginning = false;
        }
    }

    private static void Begin(TaskCompletionSource turn)
    {
        (given ??= new()).Enqueue(turn);
        BeginGiven(handingTime);
    }

    private void Release(object asker, long now)
    {
        holding.Remove(asker);
        if (waiting.ContainsKey(asker))
            Line(asker, now);
        free++;
        while (free > 0 && Next(now) is { } chosen)
        {
            var queue = waiting[chosen];
            var turn = queue.Dequeue();
            if (queue.Count == 0)
                waiting.Remove(chosen);
            holding.Add(chosen);
            free--;
            (given ??= new()).Enqueue(turn);
        }
    }

    private void Line(object asker, long now)
    {
        var number = numbers++;
        waitsAs[asker] = number;
        leastUsed.Enqueue(asker, (KeyOf(asker), number));
        longestWaiting.Enqueue((asker, number, now));
    }

    private object? Next(long now)
    {
        while (longestWaiting.TryPeek(out var first) && !IsWaiting(first.Asker, first.Number))
            longestWaiting.Dequeue();
        if (longestWaiting.TryPeek(out var longest) && now - longest.Since > patience)
        {
            // Those taken so leave their places in the heap behind, which go only when they come to its top.
            if (leastUsed.Count > 2 * waitsAs.Count + PruneAbove)
                leastUsed = new(leastUsed.UnorderedItems.Where(item => IsWaiting(item.Element, item.Priority.Number)));
            return Chosen(longest.Asker);
        }

        while (leastUsed.TryDequeue(out var asker, out var key))
        {
            if (IsWaiting(asker, key.Number))
                return Chosen(asker);
        }

        return null;
    }

    private bool IsWaiting(object asker, long number) => waitsAs.TryGetValue(asker, out var current) && current == number;

    private object Chosen(object asker)
    {
        waitsAs.Remove(asker);
        return asker;
    }

    private double UseOf(object asker, long now) =>
        uses.TryGetValue(asker, out var use) ? use.Ticks * Math.Pow(0.5, (now - use.At) / halfLife) : 0;

    // The use, as it will have decayed at any one moment, up to a factor that is the same for every asker.
    private double KeyOf(object asker) =>
        uses.TryGetValue(asker, out var use) && use.Ticks > 0 ? Math.Log2(use.Ticks) + use.At / halfLife : double.NegativeInfinity;

    // What is left of a use after a few seconds is as good as none.
    private void Forget(long now)
    {
        foreach (var asker in uses.Keys.Where(asker => UseOf(asker, now) < halfLife / 1_000_000 && !waitsAs.ContainsKey(asker)).ToList())
            uses.Remove(asker);
        pruneAt = Math.Max(PruneAbove, 2 * uses.Count);
    }

    /// <param name="Ticks">How long the asker's work held a slot, less what has been forgotten, as it stood at <paramref name="At"/>.</param>
    private readonly record struct Use(double Ticks, long At);
}
