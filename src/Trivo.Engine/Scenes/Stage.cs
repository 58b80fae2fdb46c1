namespace Trivo.Engine.Scenes;

/// <summary>The canvas: the current scene, the objects that outlive it, and the life cycle of both.</summary>
public sealed class Stage
{
    public const float Width = 1080, Height = 1920;

    private readonly Runtime runtime;
    private readonly Queue<Component> unstarted = [];
    private readonly Queue<Node> doomed = [];
    private readonly List<Component> updating = [];
    private (int Index, Action? Loaded)? request;

    internal Stage(Runtime runtime)
    {
        this.runtime = runtime;
        Root = new Node("Stage") { IsStageRoot = true }.Sized(Width, Height);
        Scene = Root.Add(new Node("Scene").Fill());
    }

    public static Stage Current => Runtime.Current.Stage;

    public Node Root { get; }

    /// <summary>The parent of everything that ends with the current scene.</summary>
    public Node Scene { get; private set; }

    /// <summary>The number of the current scene; -1 before the first.</summary>
    public int SceneIndex { get; private set; } = -1;

    /// <summary>What a window shaped unlike the canvas shows beside it, painted centred on the canvas in its units.</summary>
    public Sprite? Surround { get; set; }

    /// <summary>The builders of the scenes, by number.</summary>
    public IReadOnlyList<Func<Element>> Scenes { get; set; } = [];

    /// <summary>Replaces the scene at the start of the next frame. Of several requests in one frame the last counts.</summary>
    public void Load(int index, Action? loaded = null) => request = (index, loaded);

    /// <summary>Forgets a scene asked for in this frame and not yet loaded.</summary>
    public void CancelLoad() => request = null;

    /// <summary>Takes an element out of its scene, so that it survives scene changes.</summary>
    public void Keep(Element element) => Root.Add(element);

    internal void StartLater(Component component) => unstarted.Enqueue(component);

    internal void DestroyLater(Node node) => doomed.Enqueue(node);

    internal void LoadRequestedScene()
    {
        if (request is not var (index, loaded))
            return;
        request = null;
        Scene.DestroyNow();
        SceneIndex = index;
        Scene = Root.Add(new Node("Scene").Fill());
        Scene.SiblingIndex = 0;
        runtime.Guard(this, static stage => stage.Scene.Add(stage.Scenes[stage.SceneIndex]()));
        runtime.Guard(loaded, static callback => callback?.Invoke());
    }

    internal void StartNewComponents()
    {
        // Start may ask where things are, so what has just appeared is laid out first.
        if (unstarted.Count > 0)
            Root.UpdateLayout();
        while (unstarted.TryDequeue(out var component))
            runtime.Guard(component, static c => c.RunStart());
    }

    internal void UpdateComponents()
    {
        Root.CollectUpdating(updating);
        foreach (var component in updating)
            runtime.Guard(component, static c => c.RunUpdate());
        updating.Clear();
    }

    internal void RemoveDestroyed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }
}
