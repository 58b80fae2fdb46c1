/*
 * Flattens the active node tree into a back-to-front list and tests points against its entries.
 * Collect empties both lists, then Visit hands matrix, alpha, clip and pointer blocking down from
 * parent to child. The indexer reads nodes through the sorted order, so entries keep their values
 * until the next Collect.
 */
using Trivo.Engine.Widgets;

namespace Trivo.Engine.Scenes;

/// <summary>A node as it stands on the canvas, with all it inherits from its parents.</summary>
internal readonly record struct PlacedNode(Node Node, Matrix3x2 ToWorld, Vector2 Size, float Alpha, SKRect Clip, bool BlocksPointer)
{
    public bool Catches(Vector2 point)
    {
        if (!Node.CatchesPointer || !BlocksPointer || !Clip.Contains(point.X, point.Y) || !Matrix3x2.Invert(ToWorld, out var toLocal))
            return false;
        var local = Vector2.Transform(point, toLocal);
        // Local space has its origin in the middle, so a width of 100 catches x from -50 to 50.
        // Without an Image the null result counts as solid.
        return Math.Abs(local.X) <= Size.X / 2 && Math.Abs(local.Y) <= Size.Y / 2 && Node.Get<Image>()?.IsSolidAt(local, Size) != false;
    }
}

/// <summary>The active nodes, back to front. Drawing and hit-testing share it, so what is on top is what is hit.</summary>
internal sealed class DrawOrder
{
    private readonly List<PlacedNode> nodes = [];
    private readonly List<Place> order = [];

    public int Count => order.Count;

    public PlacedNode this[int index] => nodes[order[index].Index];

    public void Collect(Node root)
    {
        nodes.Clear();
        order.Clear();
        var canvas = Geometry.Centered(root.Size);
        Visit(root, new PlacedNode(root, Matrix3x2.Identity, root.Size, 1, canvas, true), rank: 0, canvas);
        order.Sort();
    }

    private void Visit(Node node, in PlacedNode parent, long rank, SKRect canvas)
    {
        if (!node.Active)
            return;
        var toWorld = node.LocalToParent * parent.ToWorld;
        var size = node.Size;
        // A node with Sorting escapes its ancestors' clips and starts again from the whole canvas.
        var clip = node.Sorting is null ? parent.Clip : canvas;
        if (node.Clips)
            clip = Geometry.Intersect(clip, Geometry.Bounds(Geometry.Centered(size), toWorld));
        if (Geometry.IsBlank(clip))
            return;

        rank = node.Sorting?.Rank ?? rank;
        var placed = new PlacedNode(node, toWorld, size, parent.Alpha * node.Alpha, clip, parent.BlocksPointer && node.BlocksPointer);
        if (node.CatchesPointer || node.ComponentSpan.Length > 0)
        {
            order.Add(new Place(rank, nodes.Count));
            nodes.Add(placed);
        }

        foreach (var child in node.ChildSpan)
            Visit(child, placed, rank, canvas);
    }

    private readonly record struct Place(long Rank, int Index) : IComparable<Place>
    {
        /// <summary>
        /// List.Sort is not stable, so equal ranks fall back on Index, which keeps parents before
        /// children and earlier siblings before later ones.
        /// </summary>
        public int CompareTo(Place other) => Rank == other.Rank ? Index - other.Index : Rank.CompareTo(other.Rank);
    }
}
