/*
 * Stores the chosen chest in chestToOpen, raises the dialog's event and goes on to
 * ShowLevelUpState when the dialog closes, or at once when there is no chest.
 */
namespace Trivo.Game.Menu;

/// <summary>Opens one chest: the one that was asked for, or else the first in the wallet.</summary>
public sealed class ShowChestState(
    UserResources userResources, ActionEvent onChestDialogClosed, UserTrivoResourceDtoVariable chestToOpen, ActionEvent showChestDialog)
    : State
{
    protected override void OnEnter()
    {
        if ((chestToOpen.Value ?? userResources.GetResources().Find(IsChestWithAmount)) is not { } chest)
        {
            ChangeState<ShowLevelUpState>();
            return;
        }

        Visit.Listen(onChestDialogClosed, OnChestDialogClosed);
        chestToOpen.SetValue(chest);
        showChestDialog.Raise();
    }

    private static bool IsChestWithAmount(UserTrivoResourceDto holding) => holding.IsChest() && holding.Amount > 0;

    private void OnChestDialogClosed()
    {
        // FinishedMenuFlowState would otherwise find the chest still waiting and start the chain
        // again.
        chestToOpen.SetValue(null);
        ChangeState<ShowLevelUpState>();
    }
}
