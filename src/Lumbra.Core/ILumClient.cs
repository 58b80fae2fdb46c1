using VelnoraPlatform.Lumbra.Core.DTO;

namespace VelnoraPlatform.Lumbra.Core;

/// <summary>One end of a connection: the client itself, or a server's view of a client.</summary>
public interface ILumClient
{
    string ConnectionId { get; }
    bool IsConnected { get; }
    double PingTime { get; }

    event Action<string>? Connected;
    event Action? Reconnecting;
    event Action? Disconnected;
    event Action<ILumPacket>? PacketReceived;
    event Action? PoorConnectionDetected;
    event Action? PoorConnectionFixed;

    Task<bool> Connect(string host, int port, int timeoutSeconds);
    Task Send(object? body, params string[] routes);
    Task<RequestResult<T>> Request<T>(object? body, params string[] routes);
    Task Response(object? body, string responseToId);
    Task<double> Ping();
    Task Disconnect();
}
