/*
 * Carries a chest's id, its resource item and its addressable key as plain data.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.Chest;

public sealed class ChestDto
{
    public long Id { get; set; }
    public ResourceItemDto ResourceItem { get; set; }
    public string AddressableKey { get; set; } = null!;
}
