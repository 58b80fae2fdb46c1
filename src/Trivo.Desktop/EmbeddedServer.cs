using System.Net;
using System.Net.Sockets;
using ServerIntegration.Base;
using Trivo.Engine.Storage;
using Trivo.LocalServer;
using Trivo.LocalServer.Storage;

namespace Trivo.Desktop;

/// <summary>
/// The local server in the game's own process. Its port is open at once, so callers queue while it starts; after a failure it
/// starts anew on the same port when the game asks again.
/// </summary>
internal sealed class EmbeddedServer(string dataDirectory, LogFile log) : IBuiltInServer, IDisposable
{
    private readonly Lock gate = new();
    private IPEndPoint address = new(IPAddress.Loopback, 0);
    private Socket? listener;
    private Task<LocalServerHost?> starting = Task.FromResult<LocalServerHost?>(null);
    private volatile DiskTrouble? trouble;

    public DiskTrouble? Trouble => trouble;

    /// <returns>The router's address.</returns>
    public string Start()
    {
        lock (gate)
            starting = Host();
        return $"http://{address}";
    }

    public Task<DiskTrouble?> Ready()
    {
        lock (gate)
        {
            // One that is still starting is waited for; one that failed, or whose data failed it since, is started anew.
            if (starting is { IsCompletedSuccessfully: true, Result: var host } && (host is null || trouble is not null))
                starting = Restart(host);
            return TroubleOnceStarted(starting);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            starting.Result?.DisposeAsync().AsTask().Wait();
            listener?.Dispose();
        }
    }

    private async Task<DiskTrouble?> TroubleOnceStarted(Task<LocalServerHost?> start)
    {
        await start.ConfigureAwait(false);
        return trouble;
    }

    private async Task<LocalServerHost?> Restart(LocalServerHost? running)
    {
        log.Info("Starting the local server again.");
        if (running is not null)
            await running.DisposeAsync().ConfigureAwait(false);
        listener?.Dispose();
        return await Host().ConfigureAwait(false);
    }

    private async Task<LocalServerHost?> Host()
    {
        trouble = null;
        try
        {
            // The same port each time: the game keeps the router's address for the whole run.
            listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            listener.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            listener.Bind(address);
            listener.Listen();
            address = (IPEndPoint)listener.LocalEndPoint!;
            // Not back on the frame loop, which no longer turns when the program waits for this at its end.
            return await LocalServerHost.StartAsync(new() { DataDirectory = dataDirectory, Listener = listener, OnError = Report })
                .ConfigureAwait(false);
        }
        catch (Exception error)
        {
            // With the port closed, the game tells the player that it cannot connect, or what is wrong with the data.
            Report(error);
            listener?.Dispose();
            return null;
        }
    }

    /// <summary>The server tells this before it answers the request that failed, so the game can explain the failure.</summary>
    private void Report(Exception error)
    {
        if (error is DataTroubleException data)
            trouble = new DiskTrouble(Kind(data.Trouble), data.DataPath);
        log.Write(new LogEntry(LogSeverity.Exception, $"Local server: {error}"));
    }

    private static DiskTroubleKind Kind(DataTrouble trouble) => trouble switch
    {
        DataTrouble.Damaged => DiskTroubleKind.Damaged,
        DataTrouble.Full => DiskTroubleKind.Full,
        _ => DiskTroubleKind.Unwritable,
    };
}
