namespace VelnoraSDK;

/// <summary>Starts the game over as another player when a platform page reports a login or a logout.</summary>
public sealed class LoginToNewAccountOnLoginDetected(
    WaitingPanelClaims waitingPanel, SceneSwitcher sceneSwitcher, VelnoraPlatformRequestHandler velnoraPlatformRequestHandler) : Component
{
    protected override void OnEnable()
    {
        var instances = Runtime.Slot<Instances>();
        Enablement.OnEnd(() => instances.Enabled--);
        var dontRun = ++instances.Enabled > 1;
        if (dontRun)
            return;
        WhileEnabled(VelnoraPlatformManager.OnNewLoginReceived, code => LogIn(code).Forget());
        WhileEnabled(VelnoraPlatformManager.OnLogOutReceived, LogOut);
    }

    private async Task LogIn(string authorizeCode)
    {
        var waiting = waitingPanel.Claim(Enablement);
        var token = await Owned(velnoraPlatformRequestHandler.LoginWithVelnoraPlatformAuthToken(new() { AuthorizeCode = authorizeCode }));
        waiting.End();
        if (string.IsNullOrEmpty(token))
        {
            // The player has been shown the error and stays who they were. Whether that is linked, the server knows.
            velnoraPlatformRequestHandler.GetAccessToken();
            return;
        }

        SaveUtilities.SwitchAccount(token);
        StartOver();
    }

    private void LogOut()
    {
        SaveUtilities.ClearAllData();
        StartOver();
    }

    private void StartOver() => sceneSwitcher.SwitchTo(Scene.Loading, SwitchMode.WithoutLoadingScreen);

    private sealed class Instances
    {
        public int Enabled { get; set; }
    }
}
