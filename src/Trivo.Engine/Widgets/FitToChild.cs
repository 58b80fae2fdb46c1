namespace Trivo.Engine.Widgets;

/// <summary>Makes a node, on the axes it leaves at zero, as large as one of its children plus some room, and no smaller than the least.</summary>
public sealed class FitToChild(Node child, Vector2 room = default, Vector2 least = default) : Component, ILayout
{
    void ILayout.Arrange() => Node.ContentSize = Vector2.Max(child.Size + room, least);
}
