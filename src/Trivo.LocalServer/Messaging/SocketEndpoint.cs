using System.Collections.Concurrent;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using Trivo.LocalServer.Messaging.Handlers;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging;

/// <summary>Accepts game connections and takes each packet to the handler of its route.</summary>
internal sealed class SocketEndpoint : IDisposable
{
    private static readonly TimeSpan checkInterval = TimeSpan.FromSeconds(1);

    /// <summary>The standard status "try again later", which the framework has no name for.</summary>
    public const WebSocketCloseStatus TryAgainLater = (WebSocketCloseStatus)1013;

    private readonly World world;
    private readonly ConnectionLimits limits;
    private readonly ConcurrentDictionary<string, Connection> connections = [];
    private readonly Lobby lobby;

    // Requests take turns, one at a time for each account however many sockets it has, and first for the account that has
    // asked least of late: accounts cost nothing, and a first come, first served store would give many of them that ask all the
    // time all of the server. A socket not logged in asks for itself: a new asker starts level with those who ask now and then,
    // not ahead of them, and the sockets not logged in are few. One request at a time in all: the most of each one's work is
    // done under the world's gate, so a second would only wait at the gate, spinning.
    private readonly Turns turns = new(1);
    private readonly Backlog backlog;
    private readonly Dictionary<string, GameHandler> handlers;
    private readonly ITimer checks;

    public SocketEndpoint(World world)
    {
        this.world = world;
        handlers = new GameHandler[] { new AccountHandler(world), new MenuHandler(world), new BingoHandler(world), new MatchHandler(world) }
            .SelectMany(handler => handler.ActionAddresses, (handler, route) => (route, handler))
            .ToDictionary();
        limits = world.Options.Connections;
        lobby = new Lobby(limits);
        backlog = new Backlog(limits.MaxAllQueuedBytes, () => connections.Values);
        checks = limits.Time.CreateTimer(_ => CheckAll(), null, checkInterval, checkInterval);
    }

    public ICollection<Connection> Connections => connections.Values;

    public Lobby Lobby => lobby;

    public async Task Serve(HttpContext http, CancellationToken stop)
    {
        using var gone = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stop);
        if (await lobby.Enter(gone.Token) is not { } place)
        {
            // Turned away before the socket is opened, which costs nothing to keep.
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            http.Response.Headers.RetryAfter = "5";
            return;
        }

        Connection? connection = null;
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            connection = place.Connection = new Connection(socket, limits, backlog);
            connections[connection.ConnectionId] = connection;
            await connection.Run(packet => Process(connection, place, packet), stop);
        }
        finally
        {
            lobby.Leave(place);
            if (connection is not null)
            {
                world.Matchmaker.Leave(connection);
                connections.TryRemove(connection.ConnectionId, out _);
            }
        }
    }

    public void Dispose() => checks.Dispose();

    private void CheckAll()
    {
        lobby.Check();
        foreach (var connection in connections.Values)
        {
            // A timer's exception would end the process.
            try
            {
                connection.Check();
            }
            catch (Exception error)
            {
                world.Options.OnError(error);
            }
        }
    }

    private async Task Process(Connection connection, Lobby.Place place, LumJsonPacket packet)
    {
        try
        {
            if (Connection.IsPing(packet))
                await connection.Response(new Pong { ReceiveTime = world.Now }, packet.MessageId);
            else if (packet.HasRoute && handlers.TryGetValue(packet.ToRoute, out var handler))
                await Dispatch(handler, connection, place, packet);
            else
                throw new Refusal("No such route.");
        }
        catch (Refusal refusal)
        {
            await connection.Response(new Error((int)refusal.Code, refusal.Message), packet.MessageId);
        }
        catch (Exception error)
        {
            world.Options.OnError(error);
            await connection.Response(new Error((int)ErrorCode.Unexpected, null), packet.MessageId);
        }
    }

    private async Task Dispatch(GameHandler handler, Connection connection, Lobby.Place place, LumJsonPacket packet)
    {
        var before = connection.PlayerId;
        place.IsAsking = before is null;
        try
        {
            await turns.Take(before ?? (object)connection.ConnectionId, () => handler.Process(connection, packet));
        }
        finally
        {
            place.IsAsking = false;
        }

        if (connection.PlayerId is { } playerId && playerId != before)
        {
            lobby.Leave(place);
            CloseOldest(playerId);
        }
    }

    // Many sockets of one account would take the other players' share of the server. The newest are kept: the oldest may be
    // a line that died without a word.
    private void CloseOldest(long playerId)
    {
        var surplus = connections.Values.Where(connection => connection.PlayerId == playerId && !connection.IsClosing)
            .OrderByDescending(connection => connection.LoginOrder).Skip(limits.MaxConnectionsPerPlayer);
        foreach (var connection in surplus)
            connection.Close(WebSocketCloseStatus.PolicyViolation, "The account has logged in on newer connections.");
    }
}
