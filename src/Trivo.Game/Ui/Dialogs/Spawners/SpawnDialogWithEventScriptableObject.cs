/*
 * Joins a value-carrying event asset to the dialog manager. While the component is enabled, each
 * value raised goes through SpawnDialogWithValue to ShowDialog, together with the dialog factory
 * and the show option. SpawnMessageDialog adds no behaviour and only fixes the type arguments for
 * messages.
 */
namespace Common.Spawner.Dialogs;

/// <summary>Shows one dialog for every value that a signal carries.</summary>
public abstract class SpawnDialogWithEventScriptableObject<TDialog, TEvent, TValue>(
    Func<TDialog> dialog, DialogManager dialogManager, TEvent eventAsset)
    : Component where TDialog : Dialog, IDataDialog<TValue> where TEvent : EventScriptableObject<TValue>
{
    public IDialogShowOption? DialogShowOption { get; init; }

    public void SpawnDialogWithValue(TValue value) => dialogManager.ShowDialog(dialog, DialogShowOption, value);

    protected override void OnEnable() => WhileEnabled<TValue>(eventAsset, SpawnDialogWithValue);
}

public sealed class SpawnMessageDialog(Func<MessageDialog> dialog, DialogManager dialogManager, MessageDialogDataEvent eventAsset)
    : SpawnDialogWithEventScriptableObject<MessageDialog, MessageDialogDataEvent, MessageDialogData>(dialog, dialogManager, eventAsset);
