namespace Velnora.DialogSystem;

/// <summary>Moves all the separately sorted nodes of a dialog together, keeping their distances.</summary>
public sealed class CanvasSortingGroup : Component
{
    public int Order
    {
        get;
        set => Sort(SortingLayerName, field = value);
    }

    public SortingLayer SortingLayerName
    {
        get;
        set => Sort(field = value, Order);
    }

    /// <summary>The order of the highest node of the band.</summary>
    public int OffsetOrder => Order + SortingComponents.Max(data => data.OriginalSortOrder) - MinOrder;

    private int MinOrder => SortingComponents.Min(data => data.OriginalSortOrder);

    private List<SortingData> SortingComponents => field ??=
        [.. Node.Subtree().Where(node => node.Sorting is not null).Select(node => new SortingData(node.Sorting!.Value.Order, node))];

    private void Sort(SortingLayer layer, int order)
    {
        foreach (var (originalSortOrder, renderer) in SortingComponents)
            renderer.Sorting = new Sorting(layer, order + originalSortOrder - MinOrder);
    }

    private sealed record SortingData(int OriginalSortOrder, Node Renderer);
}
