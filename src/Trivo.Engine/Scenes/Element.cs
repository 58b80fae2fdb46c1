namespace Trivo.Engine.Scenes;

/// <summary>A node, or a component standing for its node, so that screens can be put together from either.</summary>
public abstract class Element : Owner
{
    private protected Element() { }

    /// <summary>The node itself, or the one a component sits on. A component that was put on none gets one of its own.</summary>
    public Node Node => this as Node ?? ((Component)this).Home;

    /// <summary>Puts a component on this element's node and returns the component.</summary>
    public T With<T>(T component) where T : Component
    {
        Node.Attach(component);
        return component;
    }

    /// <summary>Makes an element the last child of this one and returns it. In a live scene it wakes at once.</summary>
    public T Add<T>(T child) where T : Element
    {
        child.Node.SetParent(Node);
        return child;
    }

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Destroys the node with all it holds, at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Stage.DestroyLater(Node);

    public void Destroy(float afterSeconds) => Node.After(afterSeconds, Destroy);
}
