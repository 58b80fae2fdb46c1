namespace Trivo.Game.Core;

/// <summary>The free shop items, each with the player's record of it. A claim updates that record in place.</summary>
public sealed class FreeItemManager
{
    public bool Enabled => Items.Count > 0;

    public IReadOnlyList<(ShopFreeItemDto Item, UserShopFreeItemDto Record)> Items { get; private set; } = [];

    /// <summary>Below zero when the item is ready. The extra second keeps the claim from reaching the server too early.</summary>
    public static float RemainingSeconds(ShopFreeItemDto item, UserShopFreeItemDto record) =>
        (float)(item.IntervalSeconds - (ServerTime.Now - record.CreatedDate).TotalSeconds + 1);

    public void Initialize(List<ShopFreeItemDto> freeItemDtos, List<UserShopFreeItemDto> userFreeItemDtos) =>
        Items = [.. freeItemDtos.Select(item => (item, userFreeItemDtos.Find(record => record.ShopFreeItemId == item.Id) ?? new()))];
}
