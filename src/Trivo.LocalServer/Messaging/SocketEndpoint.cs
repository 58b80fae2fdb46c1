using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Trivo.LocalServer.Messaging.Handlers;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.LocalServer.Messaging;

/// <summary>Accepts game connections and takes each packet to the handler of its route.</summary>
internal sealed class SocketEndpoint(World world)
{
    private readonly ConcurrentDictionary<string, Connection> connections = [];

    private readonly Dictionary<string, GameHandler> handlers =
        new GameHandler[] { new AccountHandler(world), new MenuHandler(world), new BingoHandler(world), new MatchHandler(world) }
            .SelectMany(handler => handler.ActionAddresses, (handler, route) => (route, handler))
            .ToDictionary();

    public ICollection<Connection> Connections => connections.Values;

    public async Task Serve(HttpContext http, CancellationToken stop)
    {
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var connection = new Connection(socket);
        connections[connection.ConnectionId] = connection;
        try
        {
            await connection.Run(packet => Process(connection, packet), stop);
        }
        finally
        {
            world.Matchmaker.Leave(connection);
            connections.TryRemove(connection.ConnectionId, out _);
        }
    }

    private async Task Process(Connection connection, LumJsonPacket packet)
    {
        if (packet.IsResponse)
            return;

        try
        {
            if (!packet.HasRoute && packet.TryGetBody<Ping>(out _))
                await connection.Response(new Pong { ReceiveTime = world.Now }, packet.MessageId);
            else if (packet.HasRoute && handlers.TryGetValue(packet.ToRoute, out var handler))
                await handler.Process(connection, packet);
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
}
