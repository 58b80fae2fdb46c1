/*
 * GetAccessToken sends the request, listens on the current connection for the push and starts a
 * loop that repeats both until the platform is initialized. OnPacketReceived picks out the push
 * and hands its token to InitializeVelnoraPlatform, which ends the need for the loop. Two
 * lifetimes hold this together: listening covers the subscription to one connection, retrying
 * covers the loop. ForgetAccount ends both.
 */
using System.Text.Json;
using VelnoraPlatform.Lumbra.Core;
using VelnoraSDK;

namespace ServerIntegration.RequestHandlers;

/// <summary>Gets the platform's token from the game server, and a game token for a login on the platform.</summary>
public sealed class VelnoraPlatformRequestHandler(
    SocketClient socketClient, StringEvent showError, Func<WebViewPanel> webViewPanel,
    VelnoraCoinHandler velnoraCoinHandler, ReferralRewardCountHandler referralRewardCountHandler) : RequestHandler(socketClient, showError)
{
    private const string AccessTokenRoute = "Hub/GetAccessToken";
    private const float RetrySeconds = 10;

    private Lifetime? listening, retrying;

    /// <summary>
    /// The number is the member's position in PlatformStoreType, so "Myket" gives 1, and reordering
    /// the enum changes it. Any market not named here counts as Velnora.
    /// </summary>
    public static int GetStoreType() => (int)(StaticVariables.Market switch
    {
        "CafeBazaar" => PlatformStoreType.CafeBazaar,
        "Myket" => PlatformStoreType.Myket,
        "GooglePlay" => PlatformStoreType.GooglePlay,
        _ => PlatformStoreType.Velnora,
    });

    /// <summary>The token comes as a push. Until it has, it is asked for again and again.</summary>
    public void GetAccessToken()
    {
        Send(AccessTokenRoute).Forget();
        ListenForToken();
        // The loop itself calls this method, so without the check each round would start another
        // loop. If the platform is already initialized, the new loop ends at once and the request
        // is sent just once.
        if (retrying is not { IsAlive: true })
            RetryToInitializeVelnoraPlatform(retrying = new Lifetime(Runtime.Current.Life)).Forget();
    }

    public Task<string?> LoginWithVelnoraPlatformAuthToken(VPLoginRequestDto request) =>
        Fetch<string>("User/LoginWithVelnoraPlatformAccessToken", request);

    public void InitializeVelnoraPlatform(string accessToken, bool isLinkedToAccount)
    {
        // Comes before the two handlers are asked for their values, since requests to the platform
        // throw without a session.
        VelnoraPlatformManager.Initialize(
            accessToken, webViewPanel, (PlatformStoreType)GetStoreType(), isLinkedToAccount,
            GlobalSettings.UseDevelopmentServerForPlatform);
        velnoraCoinHandler.GetValueFromServer();
        referralRewardCountHandler.GetValueFromServer();
    }

    /// <summary>Drops all that is known of the account, and all that is still on its way.</summary>
    public void ForgetAccount()
    {
        // Ended along with the loop, so that a push still under way for the old account cannot
        // initialize the platform again after the reset.
        listening?.End();
        retrying?.End();
        VelnoraPlatformManager.Reset();
        velnoraCoinHandler.Reset();
        referralRewardCountHandler.Reset();
    }

    private void ListenForToken()
    {
        // The former subscription goes first, or after three requests a single push would be
        // handled three times. Subscribing anew also moves the listener to the current connection
        // after a reconnect.
        listening?.End();
        if (SocketClient.Connection is not { } connection)
            return;
        connection.PacketReceived += OnPacketReceived;
        (listening = new Lifetime()).OnEnd(() => connection.PacketReceived -= OnPacketReceived);
    }

    private async Task RetryToInitializeVelnoraPlatform(Lifetime loop)
    {
        while (!VelnoraPlatformManager.IsInitialized)
        {
            // Checked again after the wait, because the push may have come meanwhile. Without an
            // answer, requests go out at about 0, 10 and 20 seconds, and so on.
            await loop.DelayRealtime(RetrySeconds);
            if (!VelnoraPlatformManager.IsInitialized)
                GetAccessToken();
        }

        loop.End();
    }

    private void OnPacketReceived(ILumPacket packet)
    {
        if (packet.ToRoute != AccessTokenRoute)
            return;
        // A missing or empty token is treated like an unreadable body: it is logged and nothing is
        // initialized, so a running loop keeps asking.
        if (Read(packet) is { AccessToken.Length: > 0 } access)
            InitializeVelnoraPlatform(access.AccessToken, access.HasLinkedToAccount);
        else
            Log.Error($"The push on {AccessTokenRoute} cannot be read.");
    }

    private static VPAuthResponseDto? Read(ILumPacket packet)
    {
        try
        {
            return packet.GetBody<VPAuthResponseDto>();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
