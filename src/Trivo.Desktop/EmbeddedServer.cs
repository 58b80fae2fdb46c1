using System.Net;
using System.Net.Sockets;
using Trivo.LocalServer;

namespace Trivo.Desktop;

/// <summary>The local server in the game's own process. Its port is open at once, so callers queue while it starts.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<LocalServerHost?> starting;

    public EmbeddedServer(string dataDirectory, LogFile log)
    {
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        RouterUrl = $"http://{listener.LocalEndPoint}";
        starting = Start(dataDirectory, error => log.Write(new LogEntry(LogSeverity.Exception, $"Local server: {error}")));
    }

    public string RouterUrl { get; }

    public void Dispose()
    {
        starting.Result?.DisposeAsync().AsTask().Wait();
        listener.Dispose();
    }

    private async Task<LocalServerHost?> Start(string dataDirectory, Action<Exception> report)
    {
        try
        {
            return await LocalServerHost.StartAsync(new() { DataDirectory = dataDirectory, Listener = listener, OnError = report });
        }
        catch (Exception error)
        {
            // With the port closed, the game tells the player that it cannot connect.
            report(error);
            listener.Dispose();
            return null;
        }
    }
}
