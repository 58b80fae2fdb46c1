using Trivo.Engine.Web;
using VelnoraSDK;

namespace Trivo.Game.Wiring;

/// <summary>The account platform: its client, the two numbers it knows and the requests that lead to it.</summary>
public sealed class PlatformAssets
{
    public PlatformAssets(GameSettings settings, HttpClient http, SocketClient socket, UiAssets ui, UserResources wallet)
    {
        Coins = new VelnoraCoinHandler(wallet);
        Requests = new VelnoraPlatformRequestHandler(socket, ui.ShowError, WebViews.Panel, Coins, Referrals);
        VelnoraPlatformManager.Setup = new PlatformSetup(
            settings.PlatformUrls, new WebFetcher(http, Time.Provider), new WebLook(), text => WebViews.CopyForSharing(text, ui.Toast));
    }

    public VelnoraCoinHandler Coins { get; }

    public ReferralRewardCountHandler Referrals { get; } = new();

    public VelnoraPlatformRequestHandler Requests { get; }
}
