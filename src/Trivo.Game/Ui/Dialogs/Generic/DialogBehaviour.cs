/*
 * Routes the close button, and optionally the background, to one Close method that notifies the
 * owner and then plays the hide animation.
 */
namespace Trivo.Game.Ui;

/// <summary>A simple panel with a close button, outside the dialog manager.</summary>
public sealed class DialogBehaviour(Button closeButton, DialogAnimation dialogAnimation, Button? blackBackgroundButton = null) : Component
{
    public bool AnimateDialog { get; init; } = true;

    public bool CloseOnBlackBackgroundClick { get; init; } = true;

    public bool ShowCloseButton { get; init; } = true;

    public Action? OnClose { get; set; }

    public void Close()
    {
        OnClose?.Invoke();
        // Without animation nothing is hidden here; taking the panel away is then up to OnClose,
        // which has already run.
        if (AnimateDialog)
            dialogAnimation.Hide();
    }

    protected override void Awake()
    {
        Listen(closeButton.Clicked, Close);
        if (CloseOnBlackBackgroundClick && blackBackgroundButton is not null)
            Listen(blackBackgroundButton.Clicked, Close);
        closeButton.SetActive(ShowCloseButton);
    }
}
