using System.Runtime.InteropServices;

namespace Trivo.Engine.Scenes;

/// <summary>An object of a scene: a place in the tree, a rectangle, and the components that give it a role.</summary>
public sealed partial class Node(string name = "") : Element
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Component[] layouts = [];

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshTree();
        }
    } = true;

    /// <summary>Active, under active parents, in a live scene.</summary>
    public bool IsActiveInScene => Active && !IsEnding && (IsStageRoot || Parent is { IsActiveInScene: true });

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Opacity of this node and all it holds.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, buttons and scroll views in this subtree ignore the pointer but still cover what lies beneath.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this whole subtree.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether the node's own rectangle stops the pointer. Pictures and labels do not; controls and blockers do.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether what the node draws and holds is cut off at its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Lifts the subtree out of the tree's drawing order.</summary>
    public Sorting? Sorting { get; set; }

    public bool IsInteractableInScene => Interactable && (Parent?.IsInteractableInScene ?? true);

    // For the walks of every frame, in which going through an interface would be most of the work.
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    internal bool IsStageRoot { get; init; }

    private bool IsEnding { get; set; }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node under another parent, with its anchors and position as they are.</summary>
    public void SetParent(Node? parent)
    {
        if (IsEnding)
            return;
        var wasLive = IsActiveInScene;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent is { IsEnding: true })
            DestroyNow();
        else if (wasLive != IsActiveInScene)
            RefreshTree();
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The component on this node or on the nearest parent that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This node and everything beneath it, parents first, inactive nodes included.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public IEnumerable<T> GetInSubtree<T>() => Subtree().SelectMany(node => node.components.OfType<T>());

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Attach(Component component)
    {
        components.Add(component);
        if (component is ILayout)
            layouts = [.. layouts, component];
        component.AttachTo(this);
        Refresh(component);
    }

    internal void Refresh(Component component)
    {
        if (IsActiveInScene)
            component.Wake();
        component.SetRunning(component.Enabled && IsActiveInScene);
    }

    internal void CollectUpdating(List<Component> into)
    {
        if (!Active)
            return;
        foreach (var component in components)
        {
            if (component.Updates)
                into.Add(component);
        }

        foreach (var child in children)
            child.CollectUpdating(into);
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsEnding = true;
        RefreshTree();
        EndTree();
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void CollectComponents(List<Component> into)
    {
        into.AddRange(components);
        foreach (var child in children)
            child.CollectComponents(into);
    }

    private void EndTree()
    {
        IsEnding = true;
        EndLife();
        foreach (var component in components)
            Runtime.Current.Guard(component, static c => c.RunDestroy());
        foreach (var child in children.ToArray())
            child.EndTree();
    }

    private void RefreshTree()
    {
        // A snapshot, asked again at every step: any callback may rearrange the tree.
        List<Component> affected = [];
        CollectComponents(affected);
        foreach (var component in affected)
        {
            if (component.Node.IsActiveInScene)
                component.Wake();
        }

        foreach (var component in affected)
            component.Node.Refresh(component);
    }
}
