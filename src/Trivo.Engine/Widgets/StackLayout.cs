/*
 * Sizes a node to its active children and places them end to end along one axis, 0 for a row and 1
 * for a column. Arrange first calls Measure for the total length, then walks an edge from one end
 * of the centred group to the other.
 */
namespace Trivo.Engine.Widgets;

/// <summary>The way a <see cref="StackLayout"/> runs.</summary>
public enum StackDirection { RightToLeft, LeftToRight, TopToBottom }

/// <summary>Lines up its active children, centred as a group. Across the line each child keeps the place it was given.</summary>
public sealed class StackLayout(StackDirection direction, float spacing) : Component, ILayout
{
    public float Spacing { get; set; } = spacing;

    /// <summary>Room around the children, where the node fits its content.</summary>
    public Vector2 Padding { get; set; }

    public StackLayout Padded(float horizontal, float vertical)
    {
        Padding = new Vector2(horizontal, vertical);
        return this;
    }

    void ILayout.Arrange()
    {
        var along = direction == StackDirection.TopToBottom ? 1 : 0;
        var children = Node.Children;
        var content = Measure(along);
        Node.ContentSize = content + 2 * Padding;

        var sign = direction == StackDirection.LeftToRight ? 1 : -1;
        var edge = -sign * content[along] / 2;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not { Active: true } child)
                continue;
            var length = child.Size[along];
            child.AnchorMin = child.AnchorMin.WithElement(along, 0.5f);
            child.AnchorMax = child.AnchorMax.WithElement(along, 0.5f);
            // The pivot term makes each child start at the edge wherever its pivot is. Right to
            // left, two children of 100 with spacing 10 measure 210: the edge goes from 105 to -5,
            // and centred pivots land at 55 and -55.
            child.Position = child.Position.WithElement(along, edge + (sign / 2f + child.Pivot[along] - 0.5f) * length);
            edge += sign * (length + Spacing);
        }
    }

    private Vector2 Measure(int along)
    {
        var across = 1 - along;
        // Starting one gap short cancels the gap counted after the last child.
        float length = -Spacing, breadth = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } child)
                continue;
            length += child.Size[along] + Spacing;
            // A child stretched across the line doesn't count towards the breadth.
            if (child.AnchorSpan[across] == 0)
                breadth = Math.Max(breadth, child.Size[across]);
        }

        return Vector2.Zero.WithElement(along, Math.Max(0, length)).WithElement(across, breadth);
    }
}
