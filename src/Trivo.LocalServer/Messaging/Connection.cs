using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging;

/// <summary>The server's end of one client's socket. Sending only queues, so a slow client holds up nobody else.</summary>
internal sealed class Connection(WebSocket socket) : ILumClient
{
    private const int MaxMessageBytes = 64 * 1024;
    private const int MaxQueuedPackets = 1024;

    private readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxQueuedPackets);

    public string ConnectionId { get; } = Guid.NewGuid().ToString();
    public bool IsConnected => socket.State == WebSocketState.Open;

    /// <summary>Who has logged in on this connection.</summary>
    public long? PlayerId { get; set; }

    /// <summary>Sends the handshake and hands on the client's packets, one at a time, until the connection ends.</summary>
    public async Task Run(Func<LumJsonPacket, Task> process, CancellationToken stop)
    {
        await using var abortOnStop = stop.Register(socket.Abort);
        var sending = SendQueued();
        await Send(new ConnectionData(ConnectionId));
        try
        {
            while (await Receive() is { } text)
            {
                // What is not a packet has no id to answer to.
                if (LumJsonPacket.TryCreate(text, out var packet))
                    await process(packet);
            }
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            socket.Abort();
        }
        finally
        {
            outbox.Writer.TryComplete();
            await sending;
        }
    }

    public Task Send(object? body, params string[] routes) => Queue(new LumJsonPacket().WithBody(body).To(ILumHandler.PackRoutes(routes)));

    // An error goes without a "Result": a null one could not be read by a client that expects a number or a boolean.
    public Task Response(object? body, string responseToId) =>
        Queue(new LumJsonPacket().WithBody(body is Error error ? new { Error = error } : new RequestResult(body)).ResponseTo(responseToId));

    public Task Disconnect()
    {
        socket.Abort();
        return Task.CompletedTask;
    }

    // The rest of the interface describes the end that dials and asks, which a server never does.
    double ILumClient.PingTime => 0;
    event Action<string>? ILumClient.Connected { add { } remove { } }
    event Action? ILumClient.Reconnecting { add { } remove { } }
    event Action? ILumClient.Disconnected { add { } remove { } }
    event Action<ILumPacket>? ILumClient.PacketReceived { add { } remove { } }
    event Action? ILumClient.PoorConnectionDetected { add { } remove { } }
    event Action? ILumClient.PoorConnectionFixed { add { } remove { } }
    Task<bool> ILumClient.Connect(string host, int port, int timeoutSeconds) => throw new NotSupportedException();
    Task<RequestResult<T>> ILumClient.Request<T>(object? body, params string[] routes) => throw new NotSupportedException();
    Task<double> ILumClient.Ping() => throw new NotSupportedException();

    private static bool IsSocketFailure(Exception error) =>
        error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    private Task Queue(ILumPacket packet) =>
        outbox.Writer.TryWrite(packet.WithMessageId(Guid.NewGuid().ToString()).ToBytes()) ? Task.CompletedTask : Disconnect();

    /// <returns>The next text message, or null when the client has closed or sent one that is too long.</returns>
    private async Task<string?> Receive()
    {
        var message = new ArrayBufferWriter<byte>();
        while (message.WrittenCount <= MaxMessageBytes)
        {
            var received = await socket.ReceiveAsync(message.GetMemory(1024), CancellationToken.None);
            if (received.MessageType == WebSocketMessageType.Close)
                break;
            if (received.MessageType == WebSocketMessageType.Binary)
                continue;

            message.Advance(received.Count);
            if (received.EndOfMessage)
                return Encoding.UTF8.GetString(message.WrittenSpan);
        }

        return null;
    }

    private async Task SendQueued()
    {
        try
        {
            await foreach (var packet in outbox.Reader.ReadAllAsync())
                await socket.SendAsync(packet, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            socket.Abort();
        }
    }
}
