namespace Trivo.Game.Menu;

/// <summary>The menu at rest. A chest or a reward starts the chain again.</summary>
public sealed class FinishedMenuFlowState(
    ActionEvent onRewardDialogClosed, ActionEvent openChestEvent, UserTrivoResourceDtoVariable chestToOpen,
    ResourceChangeDtoList resourcesToGive)
    : State
{
    protected override void OnEnter()
    {
        Visit.Listen(onRewardDialogClosed, ChangeState<ShowResourceAnimationState>);
        Visit.Listen(openChestEvent, OpenChest);

        // A slow reply can bring either while the chain is busy and nobody listens.
        if (chestToOpen.Value is not null)
            OpenChest();
        else if (resourcesToGive.Count > 0)
            ChangeState<ShowResourceAnimationState>();
    }

    private void OpenChest()
    {
        Log.Info("Open Chest");
        ChangeState<ShowChestState>();
    }
}
