namespace Trivo.Game.Core;

public sealed record ResourceMap(ResourceItemDto ItemType, string Name, Sprite Icon);

/// <summary>What each kind of resource is called and how it looks.</summary>
/// <param name="unknownName">For a kind from a newer version of the server, which any number on the wire may be.</param>
public sealed class UserResourcesAssets(string unknownName, Sprite unknownIcon, params IReadOnlyList<ResourceMap> resourceMaps)
{
    public string GetName(ResourceItemDto resourceType) => Find(resourceType)?.Name ?? unknownName;

    public Sprite GetIcon(ResourceItemDto resourceType) => Find(resourceType)?.Icon ?? unknownIcon;

    public string NotEnoughMessage(ResourceItemDto resourceType) => "مقدار " + GetName(resourceType) + " کافی نیست";

    private ResourceMap? Find(ResourceItemDto kind) => resourceMaps.FirstOrDefault(map => map.ItemType == kind);
}
