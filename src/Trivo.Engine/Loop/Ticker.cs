namespace Trivo.Engine.Loop;

/// <summary>Something that the loop advances once a frame, from the frame after its creation until it or its owner ends.</summary>
public abstract class Ticker
{
    private TaskCompletionSource? completion;
    private bool hasCompleted;

    private protected Ticker(Owner owner)
    {
        Owner = owner;
        FirstFrame = Time.Frame + 1;
        Runtime.Current.Scheduler.Add(this);
    }

    public bool IsPlaying => !IsStopped && Owner.IsAlive;

    /// <summary>Completes when the ticker has run to its end; never, if it is killed.</summary>
    public Task Completion => hasCompleted ? Task.CompletedTask : (completion ??= new()).Task;

    internal Owner Owner { get; }

    internal long FirstFrame { get; }

    internal bool IsRealtime { get; set; }

    private bool IsStopped { get; set; }

    public void Kill() => IsStopped = true;

    internal abstract void Advance(float seconds);

    private protected void Complete()
    {
        IsStopped = hasCompleted = true;
        if (completion is not null)
            Runtime.Current.Resume(Owner, completion);
    }
}

internal sealed class Wait(Owner owner, float seconds, Func<bool>? condition = null) : Ticker(owner)
{
    private float remaining = seconds;

    internal override void Advance(float seconds)
    {
        remaining -= seconds;
        if (remaining <= Time.Tolerance && (condition?.Invoke() ?? true))
            Complete();
    }
}
