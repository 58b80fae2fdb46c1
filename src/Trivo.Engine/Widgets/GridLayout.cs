/*
 * Sizes its node to a grid of equal cells and centres each active child in one. The children are
 * counted before the loop that places them, because the row count and the shift of a short last
 * row depend on the total.
 */
namespace Trivo.Engine.Widgets;

/// <summary>Puts its active children into equal cells, each row starting at the right; a short last row is centred.</summary>
public sealed class GridLayout(int columns, Vector2 cell, Vector2 spacing) : Component, ILayout
{
    public Vector2 Spacing { get; set; } = spacing;

    void ILayout.Arrange()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            count += children[i].Active ? 1 : 0;

        var pitch = cell + Spacing;
        var rows = (count + columns - 1) / columns;
        Node.ContentSize = Vector2.Max(Vector2.Zero, new Vector2(Math.Min(count, columns), rows) * pitch - Spacing);
        for (int i = 0, placed = 0; i < children.Count; i++)
        {
            if (children[i] is not { Active: true } child)
                continue;
            var (row, column) = Math.DivRem(placed++, columns);
            var inRow = Math.Min(columns, count - row * columns);
            child.AnchorMin = child.AnchorMax = child.Pivot = Anchor.Center;
            child.SizeDelta = cell;
            // With 3 columns and 5 children the last row holds 2, which sit at 0.5 and -0.5 of a
            // pitch.
            child.Position = new Vector2((inRow - 1) / 2f - column, (rows - 1) / 2f - row) * pitch;
        }
    }
}
