/*
 * Holds the player's resources as a list of entries and raises OnResourcesChanged after a write.
 * The add and subtract overloads for single items and for changes funnel into the two methods that
 * take a sequence of UserTrivoResourceDto; the strict SubtractResource works by itself. None of
 * the subtracting methods asks HasEnoughResources, so a caller that must not go below zero has to
 * ask first.
 */
namespace Trivo.Game.Core;

/// <summary>The player's wallet. Every operation works on the first entry of a kind, and amounts are never clamped.</summary>
public sealed class UserResources
{
    private List<UserTrivoResourceDto> userResources = [];

    public Signal OnResourcesChanged { get; } = new();

    public UserTrivoResourceDto? GetResource(ResourceItemDto type) => userResources.Find(entry => entry.ResourceItem == type);

    public int GetResourceAmount(ResourceItemDto type) => GetResource(type)?.Amount ?? 0;

    /// <summary>
    /// The list is new but the entries are the wallet's own, so changing an amount through them
    /// alters the wallet without raising the signal.
    /// </summary>
    public List<UserTrivoResourceDto> GetResources() => [.. userResources];

    /// <summary>
    /// The sign of the price is ignored: -50 needs 50. A kind the wallet lacks compares as null,
    /// which is false even for a price of 0. The cast to long keeps Math.Abs from overflowing on
    /// int.MinValue.
    /// </summary>
    public bool HasEnoughResources(ResourceChangeDto resourceChange) =>
        GetResource(resourceChange.ResourceItem)?.Amount >= Math.Abs((long)resourceChange.Amount);

    /// <summary>
    /// Each price is tested alone, not summed by kind, and an empty sequence passes.
    /// </summary>
    public bool HasEnoughResources(IEnumerable<ResourceChangeDto> resources) => resources.All(HasEnoughResources);

    /// <summary>Shows the wallet now, and again on every change while the owner lives.</summary>
    public void Bind(Owner owner, Action show)
    {
        owner.Listen(OnResourcesChanged, show);
        show();
    }

    public void SetResources(List<UserTrivoResourceDto> newResources)
    {
        // The list is kept, not copied, so the caller's list becomes the wallet.
        userResources = newResources;
        OnResourcesChanged.Raise();
    }

    /// <summary>
    /// Adds the difference: going from 30 to 100 adds 70, and a kind not held yet counts from 0.
    /// </summary>
    public void SetResource(ResourceItemDto resourceItem, int amount) =>
        AddResource(resourceItem, amount - GetResourceAmount(resourceItem));

    public void AddResource(ResourceItemDto resourceItem, int amount) =>
        AddResource(new UserTrivoResourceDto { ResourceItem = resourceItem, Amount = amount });

    public void AddResource(ResourceChangeDto resourceChange) => AddResources([resourceChange]);

    public void AddResource(UserTrivoResourceDto resource) => AddResources([resource]);

    public void AddResources(IEnumerable<ResourceChangeDto> resources) => AddResources(AsEntries(resources));

    public void AddResources(IEnumerable<UserTrivoResourceDto> resources)
    {
        foreach (var resource in resources)
        {
            // A new kind stores the passed object itself, so later additions change that object.
            if (GetResource(resource.ResourceItem) is { } entry)
                entry.Amount += resource.Amount;
            else
                userResources.Add(resource);
        }

        // Raised once after the whole batch, so listeners do not see it half applied.
        OnResourcesChanged.Raise();
    }

    /// <summary>The strict form, for paying: a kind that the wallet lacks is an error.</summary>
    public void SubtractResource(ResourceItemDto resourceItem, int amount)
    {
        // Throws before anything has changed or been announced.
        var entry = GetResource(resourceItem) ?? throw new InvalidOperationException(Missing(resourceItem));
        entry.Amount -= amount;
        OnResourcesChanged.Raise();
    }

    public void SubtractResource(ResourceChangeDto resourceChange) => SubtractResources([resourceChange]);

    public void SubtractResource(UserTrivoResourceDto resource) => SubtractResources([resource]);

    public void SubtractResources(IEnumerable<ResourceChangeDto> resources) => SubtractResources(AsEntries(resources));

    public void SubtractResources(IEnumerable<UserTrivoResourceDto> resources)
    {
        foreach (var resource in resources)
        {
            // A missing kind is logged and the rest are still subtracted. The sign counts here: an
            // amount of -50 raises the entry by 50.
            if (GetResource(resource.ResourceItem) is { } entry)
                entry.Amount -= resource.Amount;
            else
                Log.Error(Missing(resource.ResourceItem));
        }

        OnResourcesChanged.Raise();
    }

    /// <summary>
    /// Makes a new entry for each change, so the wallet can keep it without sharing the caller's
    /// object.
    /// </summary>
    private static IEnumerable<UserTrivoResourceDto> AsEntries(IEnumerable<ResourceChangeDto> changes) =>
        changes.Select(change => change.CreateUserTrivoResourceDto());

    private static string Missing(ResourceItemDto kind) => $"Trying to subtract resource {kind} which does not exist in user resources.";
}
