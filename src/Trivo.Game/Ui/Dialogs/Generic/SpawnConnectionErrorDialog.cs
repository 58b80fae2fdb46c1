namespace Trivo.Game.Ui;

/// <summary>Opens the connection-error dialog in whatever scene is up, and keeps it up until the player has answered it.</summary>
public sealed class SpawnConnectionErrorDialog(
    Func<ConnectionErrorDialog> connectionErrorDialog, DialogManager dialogManager, StringEvent onConnectionError, ISignal onDisconnected,
    ISignal onSceneSwitched)
    : SingleInstance<SpawnConnectionErrorDialog>
{
    public const string DisconnectedMessage = "اتصال به سرور قطع شد. لطفا دوباره تلاش کنید.";

    private string? unanswered;

    public void OnConnectionError(string message)
    {
        // One failure often brings others; the first says best what went wrong.
        if (unanswered is not null)
            return;
        unanswered = message;
        dialogManager.ShowDialog(() => Build(message)).DialogCloseStarted.Subscribe(_ => unanswered = null);
    }

    public void OnDisconnected() => onConnectionError.Raise(DisconnectedMessage);

    protected override void OnEnable()
    {
        WhileEnabled(onConnectionError, OnConnectionError);
        WhileEnabled(onDisconnected, OnDisconnected);
        WhileEnabled(onSceneSwitched, CarryIntoNewScene);
    }

    private ConnectionErrorDialog Build(string message)
    {
        var dialog = connectionErrorDialog();
        dialog.SetText(message);
        return dialog;
    }

    /// <summary>A scene change takes the dialog with it. Only start-up, which begins afresh, makes the error moot.</summary>
    private void CarryIntoNewScene()
    {
        (var message, unanswered) = (unanswered, null);
        if (message is not null && SceneSwitcher.CurrentScene != Scene.Loading)
            OnConnectionError(message);
    }
}
