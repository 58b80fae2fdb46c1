using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using VelnoraPlatform.Lumbra.Core;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace VelnoraPlatform.Lumbra.Client;

/// <summary>
/// The client's end of a connection. Every step resumes on the caller's synchronization context, so a game gets its replies,
/// pushes and events on its frame loop, in the order in which they arrived.
/// </summary>
public sealed class LumbraWebSocketClient(
    int receiveChunkSize, int poorConnectionTimeout, ILogger? logger, int reconnectRetryCount, TimeProvider? time = null) : ILumClient
{
    private readonly TimeProvider time = time ?? TimeProvider.System;
    private readonly ConcurrentDictionary<string, TaskCompletionSource<ILumPacket>> waitingRequests = [];
    private readonly Lock sendLock = new();
    private Task lastSend = Task.CompletedTask;
    private ClientWebSocket? webSocket;
    private string host = "";
    private int port;
    private long sentPacketCount;
    private bool disconnected;

    // The health check's ping that has not been answered yet, and when it left.
    private string? awaitedPong;
    private DateTimeOffset pingSentAt;

    public event Action<string>? Connected;
    public event Action? Reconnecting;
    public event Action? Disconnected;
    public event Action<ILumPacket>? PacketReceived;
    public event Action? PoorConnectionDetected;
    public event Action? PoorConnectionFixed;

    public int SendTimeout { get; set; } = 30;
    public int ReceiveTimeout { get; set; } = 30;

    /// <summary>Seconds allowed for opening the socket and receiving the handshake.</summary>
    public int ConnectionTimeout { get; set; } = 30;

    /// <summary>Seconds a request waits for its reply before the connection is given up as lost; 0 waits for ever.</summary>
    public int RequestTimeout { get; set; } = 20;

    /// <summary>
    /// How often the client pings, and how long it waits for the pong before it gives the connection up as lost: a stopped peer,
    /// unlike a closed one, says nothing at all. Read by each connect; <see cref="Timeout.InfiniteTimeSpan"/> sends no pings.
    /// </summary>
    /// <remarks>
    /// The socket pings as well, and takes anything that arrives as an answer; the client's own ping, a packet, must have its pong
    /// however much else arrives, or a line that loses only what the client sends would pass for a sound one.
    /// </remarks>
    public TimeSpan KeepAlive { get; set; } = TimeSpan.FromSeconds(10);

    public string ConnectionId { get; private set; } = "";
    public double PingTime { get; private set; }
    public bool IsConnected => !disconnected && !string.IsNullOrEmpty(ConnectionId) && webSocket?.State == WebSocketState.Open;

    /// <summary>True from the start of <see cref="Connect"/> until its handshake or its failure.</summary>
    public bool IsConnecting { get; private set; }

    /// <summary>Requests whose reply has not come yet.</summary>
    public int WaitingRequestCount => waitingRequests.Count;

    /// <summary>Packets handed to the socket so far.</summary>
    public long SentPacketCount => Interlocked.Read(ref sentPacketCount);

    public async Task<bool> Connect(string host, int port, int timeoutSeconds)
    {
        if (IsConnected)
            return true;

        (this.host, this.port) = (host, port);
        ConnectionTimeout = timeoutSeconds;
        ConnectionId = "";
        disconnected = false;
        var socket = webSocket = new ClientWebSocket { Options = { KeepAliveInterval = KeepAlive, KeepAliveTimeout = KeepAlive } };
        try
        {
            await Open(socket);
            _ = CheckHealth(socket, KeepAlive);
            Connected?.Invoke(ConnectionId);
            logger?.Debug(" -> Connected.");
            return IsConnected;
        }
        catch (Exception error)
        {
            logger?.Error($"WebSocket Connection Error : {error}");
            socket.Abort();
            return false;
        }
    }

    public Task Send(object? body, params string[] routes)
    {
        var packet = new LumJsonPacket().WithBody(body).To(ILumHandler.PackRoutes(routes));
        var sending = SendPacket(packet);
        logger?.Debug($" -> Message Sent Id: {packet.MessageId} Route: {packet.ToRoute}");
        return sending;
    }

    /// <exception cref="ConnectionClosedException">There is no connection, or it ended before the reply.</exception>
    public async Task<RequestResult<T>> Request<T>(object? body, params string[] routes)
    {
        var packet = new LumJsonPacket().WithBody(body).To(ILumHandler.PackRoutes(routes)).WithMessageId(NewId());
        var waiting = waitingRequests[packet.MessageId] = new TaskCompletionSource<ILumPacket>();
        if (!IsConnected)
        {
            waitingRequests.TryRemove(packet.MessageId, out _);
            throw new ConnectionClosedException();
        }

        var socket = webSocket!;
        _ = Write(packet);
        logger?.Debug($" -> Request Sent Id: {packet.MessageId} Route: {packet.ToRoute}");

        var reply = await AwaitReply(packet, waiting.Task, socket);
        logger?.Debug($" -> Response Received Id: {reply.ResponseId} Route: {packet.ToRoute}");
        return reply.GetBody<RequestResult<T>>() ?? throw new JsonException("The reply has no body.");
    }

    public Task Response(object? body, string responseToId)
    {
        logger?.Debug(" -> Respond To Id: " + responseToId);
        return SendPacket(new LumJsonPacket().WithBody(new RequestResult(body)).ResponseTo(responseToId));
    }

    public async Task<double> Ping()
    {
        var ping = new Ping { SendTime = time.GetUtcNow() };
        var pong = (await Request<Pong>(ping)).Result ?? throw new JsonException("The reply to a ping has no pong.");
        return PingTime = (pong.ReceiveTime - ping.SendTime).TotalSeconds;
    }

    public async Task Disconnect()
    {
        // A subscriber may connect anew, so the socket to close is settled first.
        var socket = webSocket;
        disconnected = true;
        FailWaitingRequests();
        Disconnected?.Invoke();
        logger?.Debug(" -> Disconnected.");
        if (socket is not null)
            await Close(socket);
    }

    private static string NewId() => Guid.NewGuid().ToString();

    private async Task Open(ClientWebSocket socket)
    {
        IsConnecting = true;
        try
        {
            logger?.Debug(" -> Connecting ... ");
            var address = new Uri($"ws://{host}:{port}");
            if (address.IsLoopback)
                socket.Options.Proxy = null;

            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(ConnectionTimeout), time);
            await socket.ConnectAsync(address, limit.Token);

            var connectingTask = new TaskCompletionSource<string>();
            _ = Receive(socket, connectingTask);
            await connectingTask.Task.WaitAsync(limit.Token);
        }
        finally
        {
            IsConnecting = false;
        }
    }

    private async Task<ILumPacket> AwaitReply(ILumPacket packet, Task<ILumPacket> reply, ClientWebSocket socket)
    {
        var poorAfter = TimeSpan.FromMilliseconds(poorConnectionTimeout);
        try
        {
            return await reply.WaitAsync(poorAfter, time);
        }
        catch (TimeoutException)
        {
            PoorConnectionDetected?.Invoke();
        }

        try
        {
            if (RequestTimeout <= 0)
                return await reply;
            var rest = TimeSpan.FromSeconds(RequestTimeout) - poorAfter;
            return await reply.WaitAsync(rest > TimeSpan.Zero ? rest : TimeSpan.Zero, time);
        }
        catch (TimeoutException)
        {
            // A server that has not answered in so long is gone, or the line to it is; only a new connection can tell.
            waitingRequests.TryRemove(packet.MessageId, out _);
            GiveUp(socket, $"Request Timed Out Id: {packet.MessageId} Route: {packet.ToRoute}");
            throw new ConnectionClosedException();
        }
        finally
        {
            // Also when the connection ends, or the game's warning would stay up for good.
            PoorConnectionFixed?.Invoke();
        }
    }

    /// <summary>Pings every interval, once the last ping has had its pong; a ping still unanswered then ends the connection.</summary>
    private async Task CheckHealth(ClientWebSocket socket, TimeSpan interval)
    {
        if (interval == Timeout.InfiniteTimeSpan)
            return;
        Volatile.Write(ref awaitedPong, null);
        while (true)
        {
            await Task.Delay(interval, time);
            if (socket != webSocket || !IsConnected)
                return;
            if (Volatile.Read(ref awaitedPong) is { } unanswered)
            {
                GiveUp(socket, $"Ping Unanswered Id: {unanswered}");
                return;
            }

            // Not a request: it is no reply that the game waits for, nor a cause of the poor-connection sign, nor a line in the log.
            var ping = new Ping { SendTime = time.GetUtcNow() };
            var packet = new LumJsonPacket().WithBody(ping).WithMessageId(NewId());
            pingSentAt = ping.SendTime;
            Volatile.Write(ref awaitedPong, packet.MessageId);
            _ = Write(packet);
        }
    }

    // The receive loop then fails, and ends the connection as a lost one.
    private void GiveUp(ClientWebSocket socket, string why)
    {
        logger?.Error(why);
        socket.Abort();
    }

    private Task SendPacket(ILumPacket packet) => IsConnected ? Write(packet.WithMessageId(NewId())) : Task.CompletedTask;

    private Task Write(ILumPacket packet)
    {
        var socket = webSocket!;
        Interlocked.Increment(ref sentPacketCount);
        return Enqueue(async () =>
        {
            try
            {
                await socket.SendAsync(packet.ToBytes(), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
            }
            catch (Exception error)
            {
                logger?.Error($"WebSocket Send Error : {error}");
            }
        });
    }

    private Task Close(ClientWebSocket socket) => Enqueue(async () =>
    {
        try
        {
            if (socket.State != WebSocketState.CloseSent)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Socket Closed", CancellationToken.None);
        }
        catch (Exception)
        {
            socket.Abort();
        }
    });

    // A WebSocket takes one send at a time.
    private Task Enqueue(Func<Task> send)
    {
        lock (sendLock)
            return lastSend = After(lastSend);

        async Task After(Task earlier)
        {
            await earlier;
            await send();
        }
    }

    private async Task Receive(ClientWebSocket socket, TaskCompletionSource<string> connectingTask)
    {
        logger?.Debug(" -> Receiving Data ...");
        var chunk = ArrayPool<byte>.Shared.Rent(receiveChunkSize);
        var message = new ArrayBufferWriter<byte>();
        var isBinary = false;
        try
        {
            do
            {
                var received = await socket.ReceiveAsync(chunk.AsMemory(0, receiveChunkSize), CancellationToken.None);
                if (received.MessageType == WebSocketMessageType.Close || socket != webSocket || disconnected)
                    break;

                // A long message comes in many chunks; only the whole of it can be judged.
                isBinary |= received.MessageType != WebSocketMessageType.Text;
                if (!isBinary)
                    message.Write(chunk.AsSpan(0, received.Count));
                if (!received.EndOfMessage)
                    continue;

                var text = Encoding.UTF8.GetString(message.WrittenSpan);
                message.ResetWrittenCount();
                if (isBinary)
                    logger?.Warning("Corrupted Packet Received");
                else if (LumJsonPacket.Create(text) is { } packet)
                    Classify(packet, connectingTask);
                else
                    logger?.Warning("Corrupted Packet Received: " + text);
                isBinary = false;
            }
            while (IsConnected);
        }
        catch (Exception error)
        {
            logger?.Error($"WebSocket Receive Error : {error}");
        }

        ArrayPool<byte>.Shared.Return(chunk);
        await EndConnection(socket, connectingTask);
    }

    private void Classify(LumJsonPacket packet, TaskCompletionSource<string> connectingTask)
    {
        if (string.IsNullOrEmpty(ConnectionId) && packet.TryGetBody<ConnectionData>(out var handshake))
        {
            ConnectionId = handshake.Id;
            connectingTask.TrySetResult(handshake.Id);
        }
        else if (packet.IsResponse && packet.ResponseId == Volatile.Read(ref awaitedPong))
        {
            Volatile.Write(ref awaitedPong, null);
            if (packet.TryGetBody<RequestResult<Pong>>(out var reply) && reply.Result is { } pong)
                PingTime = (pong.ReceiveTime - pingSentAt).TotalSeconds;
        }
        else if (packet.IsResponse && waitingRequests.TryRemove(packet.ResponseId, out var waiting))
        {
            waiting.SetResult(packet);
        }
        else if (packet.TryGetBody<Ping>(out _))
        {
            _ = Response(new Pong { ReceiveTime = time.GetUtcNow() }, packet.MessageId);
        }
        else
        {
            logger?.Debug($" -> Message Received Id: {packet.MessageId} Route: {packet.ToRoute}");
            PacketReceived?.Invoke(packet);
        }
    }

    private async Task EndConnection(ClientWebSocket socket, TaskCompletionSource<string> connectingTask)
    {
        await Close(socket);
        socket.Dispose();

        // A connection that never stood is reported by Connect alone.
        if (connectingTask.TrySetException(new ConnectionClosedException()) || socket != webSocket)
            return;

        FailWaitingRequests();
        if (!disconnected && !string.IsNullOrEmpty(ConnectionId))
            await Reconnect();
    }

    private async Task Reconnect()
    {
        if (reconnectRetryCount != 0)
            Reconnecting?.Invoke();

        for (var attempt = 1; attempt <= reconnectRetryCount && !disconnected; attempt++)
        {
            logger?.Debug($" -> Reconnecting ... Retries = {attempt}");
            if (await Connect(host, port, ConnectionTimeout))
                return;
        }

        if (!disconnected)
            await Disconnect();
    }

    private void FailWaitingRequests()
    {
        foreach (var id in waitingRequests.Keys)
        {
            if (waitingRequests.TryRemove(id, out var waiting))
                waiting.SetException(new ConnectionClosedException());
        }
    }
}
