namespace Trivo.Engine.Widgets;

/// <summary>Makes a node, on the axes it leaves at zero, as large as one of its children plus some room.</summary>
public sealed class FitToChild(Node child, Vector2 room = default) : Component, ILayout
{
    void ILayout.Arrange() => Node.ContentSize = child.Size + room;
}
