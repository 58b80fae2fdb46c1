/*
 * Opens the socket, either to a fixed server from the list or to the one the router names, and
 * goes on to RegisterState once the socket reports that it is connected. Offline, it raises a
 * connection error and connects to nothing.
 */
using ServerIntegration;

namespace Trivo.Game.Startup;

/// <param name="contentUrl">For a fixed server, which has no router to name it.</param>
public sealed class InitializeSocketClientState(
    ServerList serverList, string contentUrl, RouterHandler routerHandler, SocketClient socketClient,
    AnalyticsManager analyticsManager, StringEvent showConnectionError) : LoadingState
{
    protected override void OnEnter()
    {
        // Listening comes before Connect, so that a connection reported at once is not missed.
        Visit.Listen(socketClient.OnConnectedToServer, OnConnected);
        if (Device.IsOnline)
            Connect().Forget();
        else
            showConnectionError.Raise("اتصال به اینترنت برقرار نیست. لطفا اتصال خود را بررسی کنید.");
    }

    private async Task Connect()
    {
        if (serverList.GetServerAddress() is { Server: not Server.RouteBased } address)
        {
            StaticVariables.SetAddressableUrl(contentUrl);
            socketClient.Connect(address.Url, address.Port);
        }
        else if (await Visit.Owned(routerHandler.CheckRoute()) is { } server)
        {
            // Reached only with a route: after a null answer no socket is opened and the state
            // does not advance.
            Milestone(analyticsManager, "Loading_Routed");
            socketClient.Connect(server.Host, server.MainPort);
        }
    }

    private void OnConnected()
    {
        Milestone(analyticsManager, "Loading_Connected");
        Finish<RegisterState>();
    }
}
