namespace Trivo.Engine.Loop;

/// <summary>What waits, tweens and subscriptions belong to. When it ends they end too, silently: an await never resumes.</summary>
public abstract class Owner
{
    private List<Action>? cleanUps;

    public bool IsAlive { get; private set; } = true;

    /// <summary>Waits for seconds of game time.</summary>
    public Task Delay(float seconds) => new Wait(this, seconds).Completion;

    /// <summary>Waits for seconds of real time, whatever the time scale.</summary>
    public Task DelayRealtime(float seconds) => new Wait(this, seconds) { IsRealtime = true }.Completion;

    public Task DelayMilliseconds(int milliseconds) => Delay(milliseconds / 1000f);

    public Task NextFrame() => Delay(0);

    public Task DelayFrames(int count)
    {
        var end = Time.Frame + count;
        return Until(() => Time.Frame >= end);
    }

    /// <summary>Goes on at once if the condition holds, else in the first frame in which it does.</summary>
    public Task Until(Func<bool> condition) => IsAlive && condition() ? Task.CompletedTask : new Wait(this, 0, condition).Completion;

    /// <summary>Waits for the next raise of a signal.</summary>
    public Task Until(ISignal signal)
    {
        var raised = new TaskCompletionSource();
        var listening = new Lifetime(this);
        listening.Listen(signal, () =>
        {
            listening.End();
            Runtime.Current.Resume(this, raised);
        });
        return raised.Task;
    }

    /// <summary>Adopts a task that has no owner, such as a server request: the await resumes only if this owner still lives.</summary>
    public async Task Owned(Task task)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        await (IsAlive ? task : new TaskCompletionSource().Task);
    }

    /// <inheritdoc cref="Owned(Task)"/>
    public async Task<T> Owned<T>(Task<T> task)
    {
        await Owned((Task)task);
        return await task;
    }

    /// <summary>Listens for as long as this owner lives.</summary>
    public void Listen(ISignal signal, Action handler)
    {
        // A raise works on a snapshot, which may still hold a listener that an earlier one has just ended.
        void Guarded()
        {
            if (IsAlive)
                handler();
        }

        signal.Subscribe(Guarded);
        OnEnd(() => signal.Unsubscribe(Guarded));
    }

    /// <inheritdoc cref="Listen(ISignal, Action)"/>
    public void Listen<T>(ISignal<T> signal, Action<T> handler)
    {
        void Guarded(T value)
        {
            if (IsAlive)
                handler(value);
        }

        signal.Subscribe(Guarded);
        OnEnd(() => signal.Unsubscribe(Guarded));
    }

    /// <summary>Runs a clean-up when this owner ends, or now if it already has.</summary>
    public void OnEnd(Action cleanUp)
    {
        if (IsAlive)
            (cleanUps ??= []).Add(cleanUp);
        else
            cleanUp();
    }

    internal void Disown(Action cleanUp) => cleanUps?.Remove(cleanUp);

    private protected void EndLife()
    {
        IsAlive = false;
        var pending = cleanUps;
        cleanUps = null;
        pending?.ForEach(static cleanUp =>
        {
            try
            {
                cleanUp();
            }
            catch (Exception exception)
            {
                // The other clean-ups are still owed.
                Log.Exception(exception);
            }
        });
    }
}
