namespace Trivo.Game.Ui;

/// <summary>A short text that goes away by itself or at a tap. One at a time: the first wins.</summary>
public sealed class ToastDialog(ToastEvent toastEvent, DialogAnimation dialogAnimation, Label messageText, BoolVariable isShowingToast)
    : Component
{
    public void Show((string Message, int Seconds) toast)
    {
        if (isShowingToast.Value)
            return;
        isShowingToast.SetValue(true);
        dialogAnimation.Show();
        messageText.Text = toast.Message;
        HideLater(toast.Seconds).Forget();
    }

    protected override void OnEnable() => WhileEnabled(toastEvent, Show);

    protected override void OnDisable() => isShowingToast.SetValue(false);

    private async Task HideLater(int seconds)
    {
        var end = Time.Elapsed + seconds;
        await Enablement.NextFrame();
        await Enablement.Until(() => Input.PointerPressed || Time.Elapsed >= end);
        isShowingToast.SetValue(false);
        dialogAnimation.Hide();
    }
}
