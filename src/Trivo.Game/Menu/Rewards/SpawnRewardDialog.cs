using Common.Spawner.Dialogs;

namespace Trivo.Game.Menu;

/// <summary>Opens one reward dialog at a time: the open one takes in whatever is granted meanwhile.</summary>
public sealed class SpawnRewardDialog(Func<Dialog> dialog, DialogManager dialogManager, ISignal showRewardDialog, ISignal onClosed)
    : SpawnDialogConditionally(dialog, dialogManager)
{
    private bool isOpen;

    protected override void OnEnable()
    {
        WhileEnabled(showRewardDialog, ShowUnlessOpen);
        WhileEnabled(onClosed, () => isOpen = false);
    }

    private void ShowUnlessOpen()
    {
        if (isOpen)
            return;
        isOpen = true;
        ShowDialog();
    }
}
