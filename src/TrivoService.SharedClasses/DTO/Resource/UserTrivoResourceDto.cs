/*
 * Pairs a resource with the amount held; ExpireDate is nullable, so an entry can go without one.
 */
namespace TrivoService.SharedClasses.DTO.Resource;

/// <summary>One entry of the wallet.</summary>
public sealed class UserTrivoResourceDto
{
    public ResourceItemDto ResourceItem { get; set; }
    public int Amount { get; set; }
    public DateTimeOffset? ExpireDate { get; set; }
}
