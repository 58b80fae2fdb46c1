namespace Trivo.Game.Core;

/// <summary>Resources on their way to the wallet, merged by kind. It keeps copies, so merging never alters a server's record.</summary>
public sealed class ResourceChangeDtoList : ListScriptableObject<ResourceChangeDto>
{
    public void AddResource(ResourceChangeDto resourceChange)
    {
        if (Find(resourceChange.ResourceItem) is { } held)
            held.Amount += resourceChange.Amount;
        else
            Add(resourceChange.CreateNewFromThis());
    }

    public void AddResources(IEnumerable<ResourceChangeDto> resources)
    {
        foreach (var resource in resources)
            AddResource(resource);
    }

    /// <summary>Subtracts, and drops the element when nothing is left of it.</summary>
    public void SubtractResource(ResourceChangeDto resourceChange)
    {
        SubtractResource(resourceChange.ResourceItem, resourceChange.Amount);
        if (Find(resourceChange.ResourceItem) is { Amount: <= 0 } spent)
            Remove(spent);
    }

    public void SubtractResources(IEnumerable<ResourceChangeDto> resources)
    {
        foreach (var resource in resources)
            SubtractResource(resource);
    }

    public void SubtractResource(ResourceItemDto resourceItem, int amount) => Find(resourceItem)?.Amount -= amount;

    private ResourceChangeDto? Find(ResourceItemDto kind) => Value.FirstOrDefault(change => change.ResourceItem == kind);
}
