using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Trivo.LocalServer.Messaging.Handlers;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging;

/// <summary>Accepts game connections and takes each packet to the handler of its route.</summary>
internal sealed class SocketEndpoint : IDisposable
{
    private static readonly TimeSpan checkInterval = TimeSpan.FromSeconds(1);

    private readonly World world;
    private readonly ConnectionLimits limits;
    private readonly ConcurrentDictionary<string, Connection> connections = [];
    private readonly ConcurrentDictionary<long, SemaphoreSlim> turns = [];
    private readonly Dictionary<string, GameHandler> handlers;
    private readonly ITimer checks;

    public SocketEndpoint(World world)
    {
        this.world = world;
        handlers = new GameHandler[] { new AccountHandler(world), new MenuHandler(world), new BingoHandler(world), new MatchHandler(world) }
            .SelectMany(handler => handler.ActionAddresses, (handler, route) => (route, handler))
            .ToDictionary();
        limits = world.Options.Connections;
        checks = limits.Time.CreateTimer(_ => CheckAll(), null, checkInterval, checkInterval);
    }

    public ICollection<Connection> Connections => connections.Values;

    public async Task Serve(HttpContext http, CancellationToken stop)
    {
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var connection = new Connection(socket, limits);
        connections[connection.ConnectionId] = connection;
        try
        {
            await connection.Run(packet => Process(connection, packet), stop);
        }
        finally
        {
            world.Matchmaker.Leave(connection);
            connections.TryRemove(connection.ConnectionId, out _);
            if (connection.PlayerId is { } playerId && !connections.Values.Any(other => other.PlayerId == playerId))
                turns.TryRemove(playerId, out _);
        }
    }

    public void Dispose() => checks.Dispose();

    private void CheckAll()
    {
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

    private async Task Process(Connection connection, LumJsonPacket packet)
    {
        try
        {
            if (!packet.HasRoute && packet.TryGetBody<Ping>(out _))
                await connection.Response(new Pong { ReceiveTime = world.Now }, packet.MessageId);
            else if (packet.HasRoute && handlers.TryGetValue(packet.ToRoute, out var handler))
                await Dispatch(handler, connection, packet);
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

    private async Task Dispatch(GameHandler handler, Connection connection, LumJsonPacket packet)
    {
        // An account's sockets take turns, so that many of them get no more of the server than one.
        var before = connection.PlayerId;
        var turn = before is { } id ? turns.GetOrAdd(id, _ => new SemaphoreSlim(1)) : null;
        if (turn is not null)
            await turn.WaitAsync();
        try
        {
            await handler.Process(connection, packet);
        }
        finally
        {
            turn?.Release();
        }

        if (connection.PlayerId is { } playerId && playerId != before)
            CloseOldest(playerId);
    }

    // Many sockets of one account would take the other players' share of the server. The newest are kept: the oldest may be
    // a line that died without a word.
    private void CloseOldest(long playerId)
    {
        var surplus = connections.Values.Where(connection => connection.PlayerId == playerId)
            .OrderByDescending(connection => connection.LoginOrder).Skip(limits.MaxConnectionsPerPlayer);
        foreach (var connection in surplus)
            connection.Disconnect();
    }
}
