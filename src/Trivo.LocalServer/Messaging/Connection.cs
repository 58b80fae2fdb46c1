using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging;

/// <summary>The server's end of one client's socket. Sending only queues, so a slow client holds up nobody else.</summary>
internal sealed class Connection(WebSocket socket, ConnectionLimits limits, Backlog backlog) : ILumClient
{
    private const int ChunkBytes = 4096;
    private const long None = 0;

    private static long logins, accepted;

    /// <summary>Requests read but not yet served, besides the one being served and the one just read.</summary>
    private const int WaitingRequests = 4;

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    private readonly Channel<LumJsonPacket> requests =
        Channel.CreateBounded<LumJsonPacket>(new BoundedChannelOptions(WaitingRequests) { SingleReader = true, SingleWriter = true });
    private readonly TimeProvider clock = limits.Time;
    private long queuedBytes;
    private long messageBegun = None;
    private long lastPing = limits.Time.GetTimestamp();
    private long closing = None;
    private int messagesBeforeLogin;
    private long inHand;
    private string? awaitedPing;
    private TaskCompletionSource? heard;
    private WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;
    private string? closeReason;
    private byte[]? scratch;

    public string ConnectionId { get; } = Guid.NewGuid().ToString();
    public bool IsConnected => socket.State == WebSocketState.Open;

    /// <summary>Higher for a connection accepted later.</summary>
    public long AcceptOrder { get; } = Interlocked.Increment(ref accepted);

    /// <summary>The replies and pushes that wait to be sent.</summary>
    public long QueuedBytes => Interlocked.Read(ref queuedBytes);

    /// <summary>How long the server's last ping has waited for its answer; zero when none waits.</summary>
    public TimeSpan PingWait => Volatile.Read(ref awaitedPing) is null ? TimeSpan.Zero : clock.GetElapsedTime(Interlocked.Read(ref lastPing));

    /// <summary>Whether the server has begun to close the line, and takes nothing more from it.</summary>
    public bool IsClosing => Interlocked.Read(ref closing) != None;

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

    /// <summary>
    /// Sends the handshake and hands on the client's packets until the connection ends: its requests one at a time and in order,
    /// its pings as soon as they are read, so that a line is not taken for dead while its requests wait for their turns.
    /// </summary>
    public async Task Run(Func<LumJsonPacket, Task> process, CancellationToken stop)
    {
        await using var abortOnStop = stop.Register(socket.Abort);
        var sending = SendQueued();
        var serving = Serve(process);
        await Send(new ConnectionData(ConnectionId));
        try
        {
            while (await Receive() is { } text)
            {
                Interlocked.Exchange(ref heard, null)?.TrySetResult();

                // What comes after the close, before the client has answered it, is not read.
                if (IsClosing)
                    continue;

                // What is not a packet has no id to answer to. A client answers nothing but the server's pings.
                if (!LumJsonPacket.TryCreate(text, out var packet))
                    continue;
                if (packet!.IsResponse)
                {
                    if (packet.ResponseId == Volatile.Read(ref awaitedPing))
                        Volatile.Write(ref awaitedPing, null);
                }
                else if (IsPing(packet))
                {
                    await process(packet);
                }
                else
                {
                    // Bounded: a client that floods waits on the line, as the reading stops while these are full.
                    Interlocked.Increment(ref inHand);
                    await requests.Writer.WriteAsync(packet);
                }
            }
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            socket.Abort();
        }
        finally
        {
            requests.Writer.TryComplete();
            await serving;
            outbox.Writer.TryComplete();
            await Finish(sending);
        }
    }

    /// <summary>Whether every request read so far has been served, and its replies queued.</summary>
    public bool IsIdle => Interlocked.Read(ref inHand) == 0;

    /// <summary>
    /// Pings the client now, and tells whether anything comes back within the time: true for a line that still answers, false
    /// for one that has fallen silent or is closing.
    /// </summary>
    public async Task<bool> StillAnswers(TimeSpan within)
    {
        if (IsClosing)
            return false;
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var listening = Interlocked.CompareExchange(ref heard, answer, null) ?? answer;
        await Queue(NewPacket(new Ping { SendTime = clock.GetUtcNow() }));
        try
        {
            await listening.Task.WaitAsync(within, clock);
            return !IsClosing;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Whether a packet is a protocol ping, which has no route.</summary>
    public static bool IsPing(ILumPacket packet) => !packet.HasRoute && packet.TryGetBody<Ping>(out _);

    public Task Send(object? body, params string[] routes) => Queue(NewPacket(body).To(ILumHandler.PackRoutes(routes)));

    // An error goes without a "Result": a null one could not be read by a client that expects a number or a boolean.
    public Task Response(object? body, string responseToId) =>
        Queue(NewPacket(body is Error error ? new { Error = error } : new RequestResult(body)).ResponseTo(responseToId));

    /// <summary>Cuts the line at once, as a failing network would.</summary>
    public Task Disconnect()
    {
        outbox.Writer.TryComplete();
        socket.Abort();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Ends the line with a close frame, so that the client is told why, and drops what was not yet sent. A client that does not
    /// answer the close within its time is cut.
    /// </summary>
    public void Close(WebSocketCloseStatus status, string reason)
    {
        if (Interlocked.CompareExchange(ref closing, clock.GetTimestamp(), None) != None)
            return;
        (closeStatus, closeReason) = (status, reason);
        outbox.Writer.TryComplete();
        Drop();
    }

    /// <summary>Closes a connection that keeps the server waiting past its limits, and pings it when a ping is due.</summary>
    public void Check()
    {
        var now = clock.GetTimestamp();
        var pingAwaited = Volatile.Read(ref awaitedPing) is not null;
        if (IsClosing)
        {
            if (IsPast(Interlocked.Read(ref closing), limits.CloseTime))
                socket.Abort();
        }
        else if (IsPast(Interlocked.Read(ref messageBegun), limits.MessageTime))
        {
            Close(WebSocketCloseStatus.PolicyViolation, "A message was left unfinished.");
        }
        else if (pingAwaited && IsPast(lastPing, limits.PingTimeout))
        {
            Close(WebSocketCloseStatus.PolicyViolation, "A ping went unanswered.");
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
        if (IsClosing)
            return Task.CompletedTask;

        var bytes = packet.ToBytes();
        Interlocked.Add(ref queuedBytes, bytes.Length);
        backlog.Add(bytes.Length);
        if (QueuedBytes > limits.MaxQueuedBytes)
        {
            Sent(bytes);
            Close(WebSocketCloseStatus.PolicyViolation, "Too much was left unread.");
        }
        else if (!outbox.Writer.TryWrite(bytes))
        {
            Sent(bytes);
        }
        else
        {
            backlog.Shed();
        }

        return Task.CompletedTask;
    }

    /// <summary>Takes a packet off the count of what waits, whether it went or was dropped.</summary>
    private void Sent(byte[] packet)
    {
        Interlocked.Add(ref queuedBytes, -packet.Length);
        backlog.Remove(packet.Length);
    }

    private void Drop()
    {
        while (outbox.Reader.TryRead(out var packet))
            Sent(packet);
    }

    /// <returns>The next message, "" for one that is not text, or null when the client has closed or sent one that is too long.</returns>
    private async Task<string?> Receive()
    {
        if (IsClosing)
            return await Discard();

        var message = new ArrayBufferWriter<byte>();
        var isText = true;
        for (var isFirst = true; ; isFirst = false)
        {
            // The first read asks for one byte, and so returns as soon as a message has begun, however little of it has come:
            // its time runs from then. One byte beyond the limit tells a message that is too long from one that just fits.
            var room = isFirst ? 1 : Math.Min(limits.MaxMessageBytes + 1 - message.WrittenCount, ChunkBytes);
            var buffer = message.GetMemory(room);
            var received = await socket.ReceiveAsync(buffer[..room], CancellationToken.None);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;

            if (isFirst)
                Interlocked.Exchange(ref messageBegun, clock.GetTimestamp());
            isText &= received.MessageType == WebSocketMessageType.Text;
            message.Advance(received.Count);
            if (message.WrittenCount > limits.MaxMessageBytes)
            {
                Close(WebSocketCloseStatus.MessageTooBig, "The message is too long.");
                return null;
            }

            if (received.EndOfMessage)
            {
                Interlocked.Exchange(ref messageBegun, None);
                return isText ? Encoding.UTF8.GetString(message.WrittenSpan) : "";
            }
        }
    }

    /// <summary>Reads past a message that comes while the line closes, keeping nothing of it.</summary>
    /// <returns>"", or null when the client has answered the close.</returns>
    private async Task<string?> Discard()
    {
        scratch ??= new byte[ChunkBytes];
        while (true)
        {
            var received = await socket.ReceiveAsync(scratch, CancellationToken.None);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;
            if (received.EndOfMessage)
                return "";
        }
    }

    private async Task Serve(Func<LumJsonPacket, Task> process)
    {
        await foreach (var packet in requests.Reader.ReadAllAsync())
        {
            // Before a login a connection may ask little: it is not cut by time, so what it may ask is bounded instead. Its pings
            // are not counted: they keep a line that waits for its player, and ask nothing of the store. What was read before a
            // close is dropped, as its replies would be.
            if (!IsClosing && PlayerId is null && ++messagesBeforeLogin > limits.MaxMessagesBeforeLogin)
                Close(WebSocketCloseStatus.PolicyViolation, "Too many messages before a login.");
            else if (!IsClosing)
                await process(packet);

            Interlocked.Decrement(ref inHand);
        }
    }

    private async Task SendQueued()
    {
        try
        {
            await foreach (var packet in outbox.Reader.ReadAllAsync())
            {
                try
                {
                    await socket.SendAsync(packet, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
                }
                finally
                {
                    Sent(packet);
                }
            }

            await socket.CloseOutputAsync(closeStatus, closeReason, CancellationToken.None);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            await Disconnect();
        }
        finally
        {
            // What was never sent goes with the connection, even while a match still knows of it.
            Drop();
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
