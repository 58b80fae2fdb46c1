using Common.Spawner.Dialogs;

namespace Trivo.Game.Wiring;

/// <summary>What every scene has around its own content.</summary>
public static class SceneFrame
{
    public const string LinkNotOpenedMessage = "این پیوند باز نشد؛ بعداً دوباره امتحان کن.";

    public static Element Build(SharedAssets assets, AudioClip music, params IEnumerable<Element> content)
    {
        var ui = assets.Ui;
        var dialogs = new Node("Dialogs").Fill();
        return Group(
            Theme.Backdrop(),
            Group(content).Fill(),
            RaycastBlocker.Build(ui.BlockRaycast),
            new ChangeClipAtStart(ui.Music, music),
            new SpawnMessageDialog(GenericDialogViews.Message, ui.Dialogs, ui.ShowMessage),
            new SpawnDialogWithAction(() => GenericDialogViews.YesOrNo(ui.YesOrNo), ui.Dialogs, ui.ShowYesOrNo),
            new SpawnAndDestroyWithBoolVariable(GenericDialogViews.WaitingPanel, parent: null, ui.ShowWaitingPanel),
            GenericDialogViews.Toast(ui.Toast, ui.IsShowingToast),
            new ExecuteOnEvent(Device.LinkNotOpened, () => ui.Toast.Raise((LinkNotOpenedMessage, 3))),
            new UnwrittenSaveNotice(ui.DamagedData),
            // Last, so that when the scene ends and its dialogs are closed, nobody is left to open another.
            dialogs.With(new DialogSceneController(dialogs, ui.Dialogs))).Fill();
    }
}
