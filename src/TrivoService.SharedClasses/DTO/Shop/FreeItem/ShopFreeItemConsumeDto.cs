/*
 * Asks for one free shop item, named by its id alone.
 */
namespace TrivoService.SharedClasses.DTO.Shop.FreeItem;

public sealed class ShopFreeItemConsumeDto
{
    public long ShopFreeItemId { get; set; }
}
