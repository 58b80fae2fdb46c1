namespace TrivoService.SharedClasses.DTO.Shop.FreeItem;

/// <summary>When the player last took a free item.</summary>
public sealed class UserShopFreeItemDto
{
    public long Id { get; set; }
    public long ShopFreeItemId { get; set; }
    public DateTimeOffset CreatedDate { get; set; }
}
