using VelnoraSDK;

namespace Trivo.Game.Menu;

/// <summary>Only sets the shared flags; whoever obeys a flag also saves it.</summary>
public sealed class SettingDialog(
    LoginDataDtoVariable loginData, Label deviceIdText, Button profileLinkedButton, Button profileNotLinkedButton, Button supportButton,
    Toggle musicToggle, Toggle sfxToggle, Toggle notificationToggle,
    BoolVariable isMusicOn, BoolVariable isSfxOn, BoolVariable isNotificationOn) : CanvasDialog
{
    protected override void Start() => deviceIdText.Text = "DUID: " + Device.Id;

    protected override void OnEnable()
    {
        WhileEnabled(profileLinkedButton.Clicked, VelnoraPlatformManager.OpenProfilePage);
        WhileEnabled(profileNotLinkedButton.Clicked, VelnoraPlatformManager.OpenProfilePage);
        WhileEnabled(supportButton.Clicked, () => Device.OpenUrl(loginData.Value.SupportUrl));
        Connect(musicToggle, isMusicOn);
        Connect(sfxToggle, isSfxOn);
        Connect(notificationToggle, isNotificationOn);
    }

    private void Connect(Toggle toggle, BoolVariable flag)
    {
        // Set before it is listened to, so that opening the dialog writes nothing back.
        toggle.SwitchInstant(flag.Value);
        WhileEnabled(toggle.OnSwitch, flag.SetValue);
    }
}
