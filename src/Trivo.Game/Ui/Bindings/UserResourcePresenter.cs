/*
 * Fills an optional icon and an optional count label from one resource change, and refuses null
 * with an exception.
 */
namespace Trivo.Game.Ui;

/// <summary>An amount of a resource, as its icon and its count.</summary>
public sealed class UserResourcePresenter(UserResourcesAssets userResourcesAssets, Label? resourceCount, Image? resourceIcon) : Component
{
    public void Set(ResourceChangeDto? change)
    {
        if (change is null)
            throw new InvalidOperationException("ResourceChangeDto is null");
        resourceIcon?.Sprite = userResourcesAssets.GetIcon(change.ResourceItem);
        // The sign is dropped, so a change of -50 reads 50.
        resourceCount?.Text = change.IsPhysical ? change.Key ?? ""
            : change.IsChest() ? userResourcesAssets.GetName(change.ResourceItem)
            : $"{Math.Abs(change.Amount)}";
    }
}
