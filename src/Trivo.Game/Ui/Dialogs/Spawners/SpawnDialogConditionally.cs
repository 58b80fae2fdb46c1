namespace Common.Spawner.Dialogs;

/// <summary>Shows its dialog when asked. Without a show option, that is a fresh dialog on top of the others.</summary>
public class SpawnDialogConditionally(Func<Dialog> dialog, DialogManager dialogManager) : Component
{
    public IDialogShowOption? DialogShowOption { get; init; }

    protected DialogManager DialogManager => dialogManager;

    public void ShowDialog() => dialogManager.ShowDialog(dialog, DialogShowOption);
}

public sealed class SpawnDialogWithAction(Func<Dialog> dialog, DialogManager dialogManager, ISignal actionEvent)
    : SpawnDialogConditionally(dialog, dialogManager)
{
    protected override void OnEnable() => WhileEnabled(actionEvent, ShowDialog);
}

public sealed class SpawnDialogWhenBackButtonIsPressed(Func<Dialog> dialog, DialogManager dialogManager)
    : SpawnDialogConditionally(dialog, dialogManager)
{
    protected override void Update()
    {
        if (Input.BackPressed && !DialogManager.IsShowingAnyDialog)
            ShowDialog();
    }
}
