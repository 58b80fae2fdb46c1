namespace Trivo.Game.Menu;

/// <summary>Puts the shop's tiles under a parent, for the page and for the flat list alike.</summary>
public sealed class ShopShelves(
    FreeItemManager freeItemManager, LoginDataDtoVariable loginData, Func<FreeShopItem> freeShopItemTemplate,
    Func<ExchangeShopItem> exchangeShopItemTemplate)
{
    /// <param name="giving">Leaves out the items that hold none of this kind.</param>
    /// <returns>The first tile, if any.</returns>
    public Node? SpawnFreeItems(Node parent, ResourceItemDto? giving = null) => Spawn(
        parent,
        freeItemManager.Items.Where(pair => giving is not { } kind || Gives(pair.Item, kind)),
        freeShopItemTemplate,
        (tile, pair) => tile.Initialize(pair.Item, pair.Record));

    /// <returns>The first tile, if any.</returns>
    public Node? SpawnExchangeItems(Node parent) =>
        Spawn(parent, loginData.Value.ResourceExchangeItems, exchangeShopItemTemplate, (tile, offer) => tile.Initialize(offer));

    private static bool Gives(ShopFreeItemDto item, ResourceItemDto kind) =>
        item.ResourceChanges?.Exists(change => change.ResourceItem == kind) ?? false;

    private static Node? Spawn<TTile, TItem>(Node parent, IEnumerable<TItem> items, Func<TTile> template, Action<TTile, TItem> initialize)
        where TTile : Element
    {
        Node? first = null;
        foreach (var item in items)
        {
            var tile = parent.Add(template());
            initialize(tile, item);
            first ??= tile.Node;
        }
        return first;
    }
}
