namespace Trivo.Game.Ui;

public sealed record HandleResourceNotEnoughData(ResourceItemDto ResourceItemDto, Action? ShopClickedEvent);

/// <summary>Answers a lack of a resource: with the shop where it can be had there, else with a message.</summary>
public sealed class HandleResourceNotEnough(
    MessageDialogDataEvent showMessageDialog, UserResourcesAssets userResourcesAssets,
    params IReadOnlyList<HandleResourceNotEnoughData> handleResourceNotEnoughData)
{
    public void Handle(ResourceChangeDto change) => Handle(change.ResourceItem);

    public void Handle(ResourceItemDto item)
    {
        if (handleResourceNotEnoughData.FirstOrDefault(data => data.ResourceItemDto == item) is { } entry)
            entry.ShopClickedEvent?.Invoke();
        else
            showMessageDialog.Raise(MessageDialogData.NotEnoughResources(userResourcesAssets.NotEnoughMessage(item)));
    }
}
