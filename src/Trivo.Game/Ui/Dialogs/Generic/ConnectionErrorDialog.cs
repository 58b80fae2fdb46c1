namespace Trivo.Game.Ui;

/// <param name="canBeClosed">Asked every frame: the connection may drop while a lesser error is on show.</param>
public sealed class ConnectionErrorDialog(Label text, Button retryButton, SceneSwitcher sceneSwitcher, Func<bool> canBeClosed) : CanvasDialog
{
    public string Message => text.Text;

    public void SetText(string message) => text.Text = message;

    protected override void OnEnable()
    {
        // Above even the curtain: the error may be why it is still down.
        this.InLayer(SortingLayer.Topmost);
        WhileEnabled(retryButton.Clicked, Retry);
        InputController?.AllowClosing(canBeClosed());
    }

    protected override void Update()
    {
        if (InputController is { } input && input.InputLocked == canBeClosed())
            input.AllowClosing(input.InputLocked);
    }

    private void Retry()
    {
        Close();
        sceneSwitcher.SwitchTo(Scene.Loading, SwitchMode.WithoutLoadingScreen);
    }
}
