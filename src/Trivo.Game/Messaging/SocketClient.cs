using VelnoraPlatform.Lumbra.Client;
using VelnoraPlatform.Lumbra.Core;

namespace ServerIntegration.Base;

/// <summary>Owns the game's connection. Subscriptions to pushes outlive it and serve the next one.</summary>
public sealed class SocketClient(StringEvent showConnectionError, bool logConnectionEvents, int requestTimeoutSeconds, TimeSpan keepAlive)
{
    public const string CannotConnectMessage = "مشکل در اتصال به سرور. لطفا دوباره تلاش کنید.";

    private const int ReceiveChunkSize = 4096, PoorConnectionMilliseconds = 5000, ConnectSeconds = 30;

    private readonly Dictionary<string, List<IRouteAction>> routeToActionMap = [];
    private int lateReplies;

    public ActionEvent OnConnectedToServer { get; } = new();

    /// <summary>The server at the other end, when it runs in this process and can say why it failed.</summary>
    public IBuiltInServer? BuiltInServer { get; init; }

    /// <summary>The connection was lost. Not raised when the game itself disconnects.</summary>
    public Signal OnDisconnected { get; } = new();

    public ActionEvent PoorConnectionDetected { get; } = new();

    /// <summary>No reply is overdue any more, or the connection has ended.</summary>
    public ActionEvent PoorConnectionFixed { get; } = new();

    /// <summary>None before the first connect and after the game has disconnected.</summary>
    public LumbraWebSocketClient? Connection { get; private set; }

    public bool IsConnected => Connection is { IsConnected: true };

    /// <summary>The server may have done something that the game never heard of. Fresh home data ends the doubt.</summary>
    public bool HasMissedNews { get; set; }

    public void Connect(string host, int port) => ConnectAsync(host, port).Forget();

    public Task Disconnect()
    {
        var leaving = Connection;
        Connection = null;
        CountLateReplies(-lateReplies);
        return leaving?.Disconnect() ?? Task.CompletedTask;
    }

    public void On<T>(string path, Action<T> action)
    {
        if (!routeToActionMap.TryGetValue(path, out var actions))
            routeToActionMap[path] = actions = [];
        actions.Add(new RouteAction<T>(action));
    }

    public void Unsubscribe<T>(string path, Action<T> action)
    {
        if (!routeToActionMap.TryGetValue(path, out var actions))
            return;
        actions.RemoveAll(new RouteAction<T>(action).Equals);
        if (actions.Count == 0)
            routeToActionMap.Remove(path);
    }

    private async Task ConnectAsync(string host, int port)
    {
        Disconnect().Forget();
        var logger = logConnectionEvents ? new LumbraLogger() : null;
        var client = Connection = new(ReceiveChunkSize, PoorConnectionMilliseconds, logger, reconnectRetryCount: 0, Time.Provider)
        {
            RequestTimeout = requestTimeoutSeconds,
            KeepAlive = keepAlive,
        };
        client.Disconnected += () => IfCurrent(OnDisconnected.Raise);
        client.PoorConnectionDetected += () => IfCurrent(() => CountLateReplies(+1));
        client.PoorConnectionFixed += () => IfCurrent(() => CountLateReplies(-1));
        client.PacketReceived += packet => IfCurrent(() => Dispatch(packet));

        if (await client.Connect(host, port, ConnectSeconds))
            IfCurrent(OnConnectedToServer.Raise);
        else
            IfCurrent(() => showConnectionError.Raise(CannotConnectMessage));

        // A connection that the game has left has nothing more to say to it.
        void IfCurrent(Action action)
        {
            if (Connection == client)
                action();
        }
    }

    private void CountLateReplies(int change)
    {
        lateReplies += change;
        if (change > 0)
            PoorConnectionDetected.Raise();
        else if (change < 0 && lateReplies == 0)
            PoorConnectionFixed.Raise();
    }

    private void Dispatch(ILumPacket packet)
    {
        Log.Info("listening to packet: " + packet.ToRoute);
        foreach (var action in routeToActionMap.GetValueOrDefault(packet.ToRoute ?? "")?.ToArray() ?? [])
            action.Invoke(packet);
    }
}
