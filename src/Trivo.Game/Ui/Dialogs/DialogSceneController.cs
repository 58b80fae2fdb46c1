/*
 * Joins the dialog manager to the scene: its showing signal puts a dialog under the spawn parent
 * and activates it, and its closed signal deactivates the dialog, then destroys or parks it. Back
 * presses go to the top dialog.
 */
namespace Velnora.DialogSystem;

/// <summary>A scene's home for dialogs: it parents and sorts those that show, and clears away those that have closed.</summary>
public sealed class DialogSceneController(Node spawnParent, DialogManager dialogManager) : Component
{
    public SortingLayer SortingLayerName { get; init; } = SortingLayer.Dialogs;

    public bool CloseAllDialogsOnDisable { get; init; } = true;

    protected override void Awake()
    {
        Listen(dialogManager.DialogShowing, showing => OnDialogShowing(showing.Dialog));
        Listen(dialogManager.DialogClosed, closed => OnDialogClosed(closed.Dialog, destroy: closed.Instantiated));
    }

    protected override void Update()
    {
        if (!Input.BackPressed || !dialogManager.IsShowingAnyDialog)
            return;
        // Consumed before the close: once the last dialog is gone, a component that opens a dialog
        // on back could otherwise react to the same press.
        Input.ConsumeBack();
        dialogManager.CloseTopDialog();
    }

    protected override void OnDisable()
    {
        if (CloseAllDialogsOnDisable)
            dialogManager.CloseAllDialogs(skipAnimation: true, clearPendingDialogs: true);
    }

    private static void OnDialogClosed(Dialog dialog, bool destroy)
    {
        dialog.SetActive(false);
        if (destroy)
            dialog.Destroy();
        else
            Stage.Current.Scene.Add(dialog);
    }

    private void OnDialogShowing(Dialog dialog)
    {
        dialog.Node.Get<CanvasSortingGroup>()?.SortingLayerName = SortingLayerName;
        spawnParent.Add(dialog.Fill().Scaled(1)).SetActive(true);
        // Set after the parenting, because a sibling index counts among the children of the
        // current parent.
        dialog.Node.SiblingIndex = dialog.Order;
    }
}
