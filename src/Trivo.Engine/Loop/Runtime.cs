namespace Trivo.Engine.Loop;

/// <summary>One running game: its clock, random source, scene tree, input and device.</summary>
public sealed class Runtime : IDisposable
{
    /// <summary>After a stall the game goes on from where it was rather than leaping ahead.</summary>
    private const float LongestFrame = 1 / 3f;

    [ThreadStatic]
    private static Runtime? current;

    private readonly LoopContext context = new();
    private readonly Dictionary<Type, object> slots = [];
    private readonly long startedAt;
    private TimeSpan lastFrameAt;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        startedAt = options.Clock.GetTimestamp();
        Random = new Random(options.Seed);
        Scheduler = new Scheduler(this);
        Stage = new Stage(this);
        Input = new InputSystem(this);
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public RuntimeOptions Options { get; }

    public Stage Stage { get; }

    public InputSystem Input { get; }

    /// <summary>Read from the disk when it is first needed, which a window can put off until it shows something.</summary>
    public DeviceState Device => field ??= new DeviceState(Options);

    /// <summary>Lasts as long as the game runs; owns what belongs to no scene.</summary>
    public Lifetime Life { get; } = new();

    public long Frame { get; private set; }

    /// <summary>Whether a task is waiting for the next frame to go on.</summary>
    public bool HasContinuations => context.HasPosted;

    internal Scheduler Scheduler { get; }

    internal Random Random { get; }

    internal TimeSpan Uptime => Options.Clock.GetElapsedTime(startedAt);

    internal float UnscaledDelta { get; private set; }

    internal float TimeScale { get; set; } = 1;

    internal double GameTime { get; private set; }

    /// <summary>Where a static class keeps its state, so that several games can share a process.</summary>
    public static T Slot<T>() where T : class, new()
    {
        var slots = Current.slots;
        if (!slots.TryGetValue(typeof(T), out var slot))
            slots[typeof(T)] = slot = new T();
        return (T)slot;
    }

    /// <summary>Makes this the thread's current runtime until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current, SynchronizationContext.Current);
        current = this;
        SynchronizationContext.SetSynchronizationContext(context);
        return scope;
    }

    /// <summary>Runs one frame. Drawing it is up to the host, through a <see cref="Renderer"/>.</summary>
    public void Step()
    {
        using var scope = Enter();
        AdvanceClock();
        Stage.LoadRequestedScene();
        Input.Dispatch();
        context.RunPosted(this);
        Stage.StartNewComponents();
        Stage.UpdateComponents();
        Scheduler.Advance();
        Stage.StartNewComponents();
        Stage.RemoveDestroyed();
        Stage.Root.UpdateLayout();
    }

    public void Dispose()
    {
        using var scope = Enter();
        Stage.Root.DestroyNow();
        Life.End();
    }

    /// <inheritdoc cref="LoopContext.Resume"/>
    internal void Resume(Owner owner, TaskCompletionSource completion) => LoopContext.Resume(this, owner, completion);

    /// <summary>Calls into game code. An exception is logged and does not end the loop.</summary>
    internal bool Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
            return true;
        }
        catch (Exception exception)
        {
            Options.Log(new LogEntry(LogSeverity.Exception, exception.ToString()));
            return false;
        }
    }

    private void AdvanceClock()
    {
        var now = Uptime;
        UnscaledDelta = Math.Min((float)(now - lastFrameAt).TotalSeconds, LongestFrame);
        GameTime += UnscaledDelta * TimeScale;
        lastFrameAt = now;
        Frame++;
    }

    /// <summary>Puts back the runtime that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope(Runtime? runtime, SynchronizationContext? context) : IDisposable
    {
        public void Dispose()
        {
            current = runtime;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }
}
