namespace Trivo.Engine.Scenes;

/// <summary>One role of a node. A subtree is built first and wakes when it is attached, so every reference is set by then.</summary>
public abstract class Component : Element
{
    private Node? node;
    private Lifetime? enablement;
    private bool isAwake;

    internal Node Home
    {
        get
        {
            if (node is null)
                new Node(GetType().Name).Attach(this);
            return node!;
        }
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            node?.Refresh(this);
        }
    } = true;

    /// <summary>Enabled, on an active node of a live scene.</summary>
    public bool IsActiveAndEnabled => enablement is not null;

    /// <summary>Owns waits that must end when the component is disabled, not only when it is destroyed.</summary>
    protected Owner Enablement => enablement ?? throw new InvalidOperationException($"{GetType().Name} is not enabled.");

    internal bool HasStarted { get; private set; }

    internal bool Updates { get; private set; } = true;

    /// <summary>Called once, when the node is first active in a scene. The whole subtree wakes before any of it is enabled.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, after the first enable and before the first update or draw.</summary>
    protected virtual void Start() { }

    /// <summary>Called once a frame. Most components leave it as it is, and are then not asked again; so never call the base.</summary>
    protected virtual void Update() => Updates = false;

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Listens until the component is disabled.</summary>
    protected void WhileEnabled(ISignal signal, Action handler) => Enablement.Listen(signal, handler);

    /// <inheritdoc cref="WhileEnabled(ISignal, Action)"/>
    protected void WhileEnabled<T>(ISignal<T> signal, Action<T> handler) => Enablement.Listen(signal, handler);

    /// <summary>Called when the component is put on its node, to set the node up.</summary>
    protected virtual void OnAttached() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} already sits on a node.");
        node = owner;
        OnAttached();
    }

    internal void Wake()
    {
        if (isAwake)
            return;
        isAwake = true;
        Runtime.Current.Guard(this, static c => c.Awake());
    }

    internal void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
            return;
        var runtime = Runtime.Current;
        if (running)
        {
            Wake();
            enablement = new Lifetime();
            if (!HasStarted)
                runtime.Stage.StartLater(this);
            runtime.Guard(this, static c => c.OnEnable());
        }
        else
        {
            var ended = enablement!;
            enablement = null;
            ended.End();
            runtime.Guard(this, static c => c.OnDisable());
        }
    }

    internal void RunStart()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;
        HasStarted = true;
        Start();
    }

    internal void RunUpdate()
    {
        if (HasStarted && IsActiveAndEnabled)
            Update();
    }

    internal void RunDestroy()
    {
        EndLife();
        if (isAwake)
            OnDestroy();
    }
}
