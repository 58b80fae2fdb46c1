namespace Trivo.Game.Startup;

/// <summary>Start-up does not wait for the platform: the game can be played without it.</summary>
public sealed class InitializeVelnoraPlatform(VelnoraPlatformRequestHandler velnoraPlatformRequestHandler) : LoadingState
{
    protected override void OnEnter()
    {
        velnoraPlatformRequestHandler.GetAccessToken();
        Finish<DownloadAssetsState>();
    }
}
