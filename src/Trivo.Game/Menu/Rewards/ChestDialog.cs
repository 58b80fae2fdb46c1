/*
 * Runs the opening of one chest from start to payout. Present finds the chest's definition, loads
 * and shows the chest, waits for a tap, then asks the server to open it and plays the rewards.
 * Input is locked from OnEnable until OfferWayOut brings up either the claim button or the failure
 * panel. The wallet changes only in OnClose, and only if the server's reply was stored in opened.
 */
namespace Trivo.Game.Menu;

/// <summary>Shows a chest, opens it at a tap and hands out what it holds. It can be left once that is done or has failed.</summary>
/// <param name="loadChest">Builds the chest of a package key.</param>
/// <param name="failurePanel">Says that the chest stays in the wallet, and holds the button that leaves.</param>
public sealed class ChestDialog(
    ChestDialogAnimation chestDialogAnimation, UserTrivoResourceDtoVariable chestToOpen, LoginDataDtoVariable loginData,
    ChestRequestHandler chestRequestHandler, ChestRewardSpawner chestRewardSpawner, ResourceChangeDtoList resourcesToGive,
    UserResources userResources, AnalyticsManager analyticsManager, Func<string, Task<Chest>> loadChest, Node spawnPoint,
    Button claimButton, Element failurePanel, ActionEvent onChestDialogClosed) : CanvasDialog
{
    private Chest? chest;
    private ChestCamera? spawnedCamera;
    /// <summary>
    /// Null until the server has opened the chest; OnClose takes null to mean that there is nothing
    /// to pay out or subtract.
    /// </summary>
    private (ResourceItemDto Kind, List<ResourceChangeDto> Rewards)? opened;

    public Func<ChestCamera>? ChestCamera { get; init; }

    /// <summary>
    /// Does nothing until the chest has been loaded.
    /// </summary>
    public void ShowChest() => chest?.Show();

    public void SpawnChestCamera()
    {
        // At most one camera is kept, so a repeated call replaces the earlier one.
        spawnedCamera?.Destroy();
        spawnedCamera = ChestCamera is null ? null : Stage.Current.Scene.Add(ChestCamera());
    }

    protected override void OnEnable()
    {
        claimButton.SetActive(false);
        InputController?.LockInput(true);
        WhileEnabled(claimButton.Clicked, Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Present().Forget();
    }

    protected override void OnClose()
    {
        // However the dialog ends, a chest that the server has opened is paid out, once.
        if (opened is var (kind, rewards))
        {
            resourcesToGive.AddResources(rewards);
            userResources.SubtractResource(kind, 1);
            analyticsManager.LogSourceEvent(rewards, "Chests", $"{kind}MatchResult");
        }
        base.OnClose();
        onChestDialogClosed.Raise();
    }

    private async Task Present()
    {
        if (FindDefinition() is not { } definition)
            return;
        chest = spawnPoint.Add(await Owned(loadChest(definition.AddressableKey)));
        await DelayMilliseconds(300);
        chest.Show();
        // Show returns before its animation ends, and the signal comes only after the clip and a
        // short pause, so waiting from here does not miss it.
        await Until(chest.OnChestIdle);
        await HandleIdleState();
        await Open(chest, definition);
    }

    private ChestDto? FindDefinition()
    {
        var holding = chestToOpen.Value;
        var definition = loginData.Value.Chests.Find(listed => listed.ResourceItem == holding?.ResourceItem);
        // The order counts: IsChest can be asked only once holding is known not to be null.
        var problem = holding is null ? "Chest to open is null"
            : !holding.IsChest() ? "Resource is not a chest"
            : definition is null ? "Chest is not available"
            : null;
        if (problem is null)
            return definition;
        Log.Error(problem);
        OfferWayOut(failurePanel);
        return null;
    }

    private async Task HandleIdleState()
    {
        chestDialogAnimation.ShowTapText();
        // Reads the pointer directly, as the dialog's input is still locked at this point.
        await Until(() => Input.PointerPressed);
        chestDialogAnimation.HideTapText();
    }

    private async Task Open(Chest shown, ChestDto definition)
    {
        // Shaking fills the wait for the server; a failed request has to stop it by hand.
        shown.Shake();
        if (await Owned(chestRequestHandler.OpenChest(definition.Id)) is not { } rewards)
        {
            shown.StopShaking();
            OfferWayOut(failurePanel);
            return;
        }
        // Stored before the animation, so that a dialog closed while the lid or the rewards are
        // still moving pays out all the same.
        opened = (definition.ResourceItem, rewards);
        shown.Open();
        await Until(shown.OnChestOpened);
        await chestRewardSpawner.Spawn(rewards, definition.ResourceItem);
        OfferWayOut(claimButton);
    }

    private void OfferWayOut(Element way)
    {
        InputController?.LockInput(false);
        // Scaled to 0 before it is activated, so that it grows into view instead of flashing at
        // full size.
        way.Scaled(0).SetActive(true);
        way.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
    }
}
