/*
 * Describes one exchange offer: a single price against a list of contents, so that one payment can
 * yield several resources.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.ResourceExchange;

public sealed class ResourceExchangeItemDto
{
    public long Id { get; set; }
    public string Name { get; set; } = null!;
    public string AddressableKey { get; set; } = null!;
    public ResourceChangeDto PriceResource { get; set; } = null!;
    public List<ResourceChangeDto> ContentResources { get; set; } = null!;
}
