namespace TrivoService.SharedClasses.DTO.Resource;

/// <summary>An amount of one resource: a reward, a price, a fee or the content of a chest.</summary>
public sealed class ResourceChangeDto
{
    public ResourceItemDto ResourceItem { get; set; }
    public int Amount { get; set; }

    /// <summary>The text of a physical prize.</summary>
    public string? Key { get; set; }

    public bool IsPhysical => ResourceItem == ResourceItemDto.Physical;
}
