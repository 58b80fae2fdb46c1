/*
 * Describes a free shop item and its interval in seconds; UserShopFreeItemDto refers to it by
 * ShopFreeItemId and holds the time it was taken.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.Shop.FreeItem;

public sealed class ShopFreeItemDto
{
    public long Id { get; set; }
    public string Name { get; set; } = null!;
    public string AddressableKey { get; set; } = null!;
    public List<ResourceChangeDto>? ResourceChanges { get; set; }
    public int IntervalSeconds { get; set; }
}
