/*
 * Starts and stops a server on a host and port, reports clients and their packets through events,
 * and sends a body to one client or to all.
 */
namespace VelnoraPlatform.Lumbra.Core;

public interface ILumServer
{
    bool IsStarted { get; }
    IReadOnlyDictionary<string, ILumClient> Clients { get; }

    event Action? Started;
    event Action? Stopped;
    event Action<ILumClient>? ClientConnected;
    event Action<ILumClient, ILumPacket>? ClientPacketReceived;
    event Action<ILumClient>? ClientDisconnected;

    void Start(string host, int port);
    Task SendAll(object? body, params string[] routes);
    Task SendToClient(string connectionId, object? body, params string[] routes);
    void Stop();
}
