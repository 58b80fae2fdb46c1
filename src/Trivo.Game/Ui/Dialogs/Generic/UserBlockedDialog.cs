/*
 * Shows the block message, read afresh at each enabling, and offers support and a copy of the
 * device id.
 */
namespace Trivo.Game.Ui;

public sealed class UserBlockedDialog(
    StringVariable userBlockedMessage, Label userBlockedText, Button supportButton, Button copyDeviceIdButton)
    : CanvasDialog
{
    protected override void OnEnable()
    {
        userBlockedText.Text = userBlockedMessage.Value ?? "";
        // The address is loaded at the click, so a later saved one is used.
        WhileEnabled(supportButton.Clicked, () => Device.OpenUrl(Device.SaveData.Load(PrefKeys.SupportUrl, "")));
        WhileEnabled(copyDeviceIdButton.Clicked, () => Device.Clipboard = Device.Id);
    }
}
