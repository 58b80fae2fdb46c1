using System.Collections.Concurrent;

namespace Trivo.Engine.Loop;

/// <summary>Brings the continuations of tasks back to the frame loop.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    /// <summary>While a wait completes, what this thread posts is held here, to be run at once.</summary>
    [ThreadStatic]
    private static List<(SendOrPostCallback Callback, object? State)>? caught;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public bool HasPosted => !posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (caught is { } held)
            held.Add((d, state));
        else
            posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The frame loop cannot be waited for.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Completes a wait, and runs each of its continuations now, if its owner still lives when that one's turn comes.</summary>
    /// <remarks>
    /// Left to itself a completion runs one awaiter inline and posts the others, and any begun under another context, to the next
    /// frame, by when a scene load, a disable or a state exit may have ended the owner. Away from every context none runs inline:
    /// each is posted, and so caught here.
    /// </remarks>
    public static void Resume(Runtime runtime, Owner owner, TaskCompletionSource completion)
    {
        var (outer, context) = (caught, Current);
        var continuations = caught = [];
        SetSynchronizationContext(null);
        try
        {
            completion.TrySetResult();
        }
        finally
        {
            caught = outer;
            SetSynchronizationContext(context);
        }

        foreach (var work in continuations)
        {
            if (owner.IsAlive)
                runtime.Guard(work, static w => w.Callback(w.State));
        }
    }

    /// <summary>Runs what was posted before this call, so that a task that keeps yielding cannot hold the frame.</summary>
    public void RunPosted(Runtime runtime)
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            runtime.Guard(work, static w => w.Callback(w.State));
    }
}
