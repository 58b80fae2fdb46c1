namespace Trivo.Engine.Widgets;

/// <summary>Reports the drags that begin on its node or on anything it holds.</summary>
public sealed class DragArea : Component, IDragHandler
{
    /// <summary>The pointer went down; a drag may follow.</summary>
    public Signal Touched { get; } = new();

    /// <summary>The pointer's movement, in canvas units.</summary>
    public Signal<Vector2> Dragged { get; } = new();

    public Signal DragEnded { get; } = new();

    void IDragHandler.OnTouch() => Touched.Raise();

    void IDragHandler.OnDrag(Vector2 delta) => Dragged.Raise(delta);

    void IDragHandler.OnDragEnd() => DragEnded.Raise();

    protected override void OnAttached() => Node.CatchesPointer = true;
}
