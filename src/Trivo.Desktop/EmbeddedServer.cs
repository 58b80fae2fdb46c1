using System.Net;
using System.Net.Sockets;
using Trivo.LocalServer;
using Trivo.LocalServer.Storage;

namespace Trivo.Desktop;

/// <summary>The local server in the game's own process. Its port is open at once, so callers queue while it starts.</summary>
internal sealed class EmbeddedServer(string dataDirectory, LogFile log) : IDisposable
{
    private readonly TaskCompletionSource<string?> damage = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Socket? listener;
    private Task<LocalServerHost?>? starting;

    /// <summary>Once the server has started or failed: the database that it could not read, if that was why.</summary>
    public Task<string?> DamagedData => damage.Task;

    /// <returns>The router's address.</returns>
    public string Start()
    {
        listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        var routerUrl = $"http://{listener.LocalEndPoint}";
        starting = Host(listener, error => log.Write(new LogEntry(LogSeverity.Exception, $"Local server: {error}")));
        return routerUrl;
    }

    public void Dispose()
    {
        starting?.Result?.DisposeAsync().AsTask().Wait();
        listener?.Dispose();
    }

    private async Task<LocalServerHost?> Host(Socket port, Action<Exception> report)
    {
        try
        {
            // Not back on the frame loop, which no longer turns when the program waits for this at its end.
            var host = await LocalServerHost.StartAsync(new() { DataDirectory = dataDirectory, Listener = port, OnError = report })
                .ConfigureAwait(false);
            damage.SetResult(null);
            return host;
        }
        catch (Exception error)
        {
            // With the port closed, the game tells the player that it cannot connect, or that the data is damaged.
            report(error);
            port.Dispose();
            damage.SetResult((error as DamagedDataException)?.DataPath);
            return null;
        }
    }
}
