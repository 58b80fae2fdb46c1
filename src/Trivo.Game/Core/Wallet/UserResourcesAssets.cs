namespace Trivo.Game.Core;

public sealed record ResourceMap(ResourceItemDto ItemType, string Name, Sprite Icon);

/// <summary>What each kind of resource is called and how it looks.</summary>
public sealed class UserResourcesAssets(params IReadOnlyList<ResourceMap> resourceMaps)
{
    public string GetName(ResourceItemDto resourceType) =>
        Find(resourceType)?.Name ?? throw new KeyNotFoundException($"Name for {resourceType} not found");

    public Sprite GetIcon(ResourceItemDto resourceType) =>
        Find(resourceType)?.Icon ?? throw new KeyNotFoundException($"Icon for {resourceType} not found");

    public string NotEnoughMessage(ResourceItemDto resourceType) => "مقدار " + GetName(resourceType) + " کافی نیست";

    private ResourceMap? Find(ResourceItemDto kind) => resourceMaps.FirstOrDefault(map => map.ItemType == kind);
}
