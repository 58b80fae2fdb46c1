using System.Collections.Concurrent;

namespace Trivo.Engine.Loop;

/// <summary>Brings the continuations of tasks back to the frame loop.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public bool HasPosted => !posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The frame loop cannot be waited for.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call, so that a task that keeps yielding cannot hold the frame.</summary>
    public void RunPosted(Runtime runtime)
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            runtime.Guard(work, static w => w.Callback(w.State));
    }
}
