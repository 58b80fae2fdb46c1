using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging;

/// <summary>The server's end of one client's socket. Sending only queues, so a slow client holds up nobody else.</summary>
internal sealed class Connection(WebSocket socket, ConnectionLimits limits) : ILumClient
{
    private const int ChunkBytes = 4096;
    private const long None = 0;

    private static long logins;

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly TimeProvider clock = limits.Time;
    private readonly long opened = limits.Time.GetTimestamp();
    private long queuedBytes;
    private long messageBegun = None;
    private long lastPing = limits.Time.GetTimestamp();
    private string? awaitedPing;
    private WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;

    public string ConnectionId { get; } = Guid.NewGuid().ToString();
    public bool IsConnected => socket.State == WebSocketState.Open;

    /// <summary>Who has logged in on this connection.</summary>
    public long? PlayerId
    {
        get;
        set
        {
            LoginOrder = Interlocked.Increment(ref logins);
            field = value;
        }
    }

    /// <summary>Higher for a later login, across all connections.</summary>
    public long LoginOrder { get; private set; }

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
                // What is not a packet has no id to answer to. A client answers nothing but the server's pings.
                if (!LumJsonPacket.TryCreate(text, out var packet))
                    continue;
                if (!packet.IsResponse)
                    await process(packet);
                else if (packet.ResponseId == Volatile.Read(ref awaitedPing))
                    Volatile.Write(ref awaitedPing, null);
            }
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            socket.Abort();
        }
        finally
        {
            outbox.Writer.TryComplete();
            await Finish(sending);
        }
    }

    public Task Send(object? body, params string[] routes) => Queue(NewPacket(body).To(ILumHandler.PackRoutes(routes)));

    // An error goes without a "Result": a null one could not be read by a client that expects a number or a boolean.
    public Task Response(object? body, string responseToId) =>
        Queue(NewPacket(body is Error error ? new { Error = error } : new RequestResult(body)).ResponseTo(responseToId));

    public Task Disconnect()
    {
        outbox.Writer.TryComplete();
        socket.Abort();
        return Task.CompletedTask;
    }

    /// <summary>Closes a connection that keeps the server waiting past its limits, and pings it when a ping is due.</summary>
    public void Check()
    {
        var now = clock.GetTimestamp();
        var pingAwaited = Volatile.Read(ref awaitedPing) is not null;
        if ((PlayerId is null && IsPast(opened, limits.LoginTime))
            || IsPast(Volatile.Read(ref messageBegun), limits.MessageTime)
            || (pingAwaited && IsPast(lastPing, limits.PingTimeout)))
        {
            Disconnect();
        }
        else if (!pingAwaited && IsPast(lastPing, limits.PingInterval))
        {
            var ping = NewPacket(new Ping { SendTime = clock.GetUtcNow() });
            lastPing = now;
            Volatile.Write(ref awaitedPing, ping.MessageId);
            Queue(ping);
        }

        bool IsPast(long since, TimeSpan limit) => since != None && clock.GetElapsedTime(since, now) >= limit;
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

    private static LumJsonPacket NewPacket(object? body) =>
        (LumJsonPacket)new LumJsonPacket().WithBody(body).WithMessageId(Guid.NewGuid().ToString());

    // Bounded in bytes: a client that does not read would have the server hold every reply.
    private Task Queue(ILumPacket packet)
    {
        var bytes = packet.ToBytes();
        return Interlocked.Add(ref queuedBytes, bytes.Length) <= limits.MaxQueuedBytes && outbox.Writer.TryWrite(bytes)
            ? Task.CompletedTask
            : Disconnect();
    }

    /// <returns>The next message, "" for one that is not text, or null when the client has closed or sent one that is too long.</returns>
    private async Task<string?> Receive()
    {
        var message = new ArrayBufferWriter<byte>();
        var isText = true;
        while (true)
        {
            // One byte beyond the limit tells a message that is too long from one that just fits.
            var room = limits.MaxMessageBytes + 1 - message.WrittenCount;
            var buffer = message.GetMemory(Math.Min(room, ChunkBytes));
            var received = await socket.ReceiveAsync(buffer[..Math.Min(room, buffer.Length)], CancellationToken.None);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;

            isText &= received.MessageType == WebSocketMessageType.Text;
            message.Advance(received.Count);
            if (message.WrittenCount > limits.MaxMessageBytes)
            {
                closeStatus = WebSocketCloseStatus.MessageTooBig;
                return null;
            }

            if (received.EndOfMessage)
            {
                Volatile.Write(ref messageBegun, None);
                return isText ? Encoding.UTF8.GetString(message.WrittenSpan) : "";
            }

            if (Volatile.Read(ref messageBegun) == None)
                Volatile.Write(ref messageBegun, clock.GetTimestamp());
        }
    }

    private async Task SendQueued()
    {
        try
        {
            await foreach (var packet in outbox.Reader.ReadAllAsync())
            {
                await socket.SendAsync(packet, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
                Interlocked.Add(ref queuedBytes, -packet.Length);
            }

            await socket.CloseOutputAsync(closeStatus, null, CancellationToken.None);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            await Disconnect();
        }
        finally
        {
            // What was never sent goes with the connection, even while a match still knows of it.
            while (outbox.Reader.TryRead(out _))
            {
            }
        }
    }

    // A client that has stopped reading would keep the last replies, and this connection, for ever.
    private async Task Finish(Task sending)
    {
        try
        {
            await sending.WaitAsync(limits.MessageTime, clock);
        }
        catch (TimeoutException)
        {
            await Disconnect();
            await sending;
        }
    }
}
