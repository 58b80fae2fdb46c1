using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Trivo.Tests;
using Trivo.Tests.LocalServer;
using TrivoService.SharedClasses.DTO.User;
using VelnoraPlatform.Lumbra.Client;

namespace Trivo.Benchmarks;

/// <summary>The server run alone, against clients that misbehave on the line: its memory, and the other players' answers.</summary>
internal static class ConnectionFigures
{
    private static readonly TimeSpan measure = TimeSpan.FromSeconds(5);

    public static void Print() => Run().GetAwaiter().GetResult();

    private static async Task Run()
    {
        using var folder = new TempFolder();
        using var server = await StandaloneServer.Start(folder.Root);
        var players = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => server.LoggedIn()));

        Console.WriteLine($"At rest with 10 players: {server.MegabytesResident} MB resident");
        foreach (var count in (int[])[20, 60])
        {
            var (peak, after, answered, failed) = await Hoard(server, count, players[0]);
            Console.WriteLine($"{count} clients that never read, each sending 1,000 logins: peak {peak} MB, {after} MB once they are gone; " +
                $"another player meanwhile: {answered} answers, {failed} failures");
        }

        Console.WriteLine($"A 1 MB binary frame meets: {await OverLongFrame(server)}");
        Console.WriteLine($"Half a message left hanging meets: {await HangingHalf(server)}");

        var alone = await Rate(players, measure);
        Console.WriteLine($"10 players alone: {alone:F0} answers/s");
        foreach (var sockets in (int[])[1, 50])
        {
            var (rate, open) = await BesideFlood(server, players, sockets);
            Console.WriteLine($"10 players beside one account flooding on {sockets} sockets: {rate:F0} answers/s ({open} of its sockets kept)");
        }
    }

    private static async Task<(long Peak, long After, int Answered, int Failed)> Hoard(StandaloneServer server, int count, LumbraWebSocketClient other)
    {
        var tokens = await Task.WhenAll(Enumerable.Range(0, count).Select(_ => server.Register()));
        var peak = 0L;
        using var stop = new CancellationTokenSource();
        var sampling = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak, server.MegabytesResident);
                await Task.Delay(50);
            }
        });
        var (answered, failed) = (0, 0);
        var asking = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var reply = await other.Request<HomeDataDto>(null, "Home/GetData").WaitAsync(TimeSpan.FromSeconds(20));
                _ = reply.Error is null ? answered++ : failed++;
            }
        });

        await Task.WhenAll(tokens.Select(async token =>
        {
            await using var hoarder = await BareSocket.Open(server.Port, read: false);
            var login = BareSocket.Packet("User/Login", new LoginCredentialsDto { AccessToken = token });
            for (var sent = 0; sent < 1000; sent++)
            {
                if (await Record(() => hoarder.Send(login)) is not null)
                    break;
            }

            // Held open a while longer, as a client that has stopped reading would be.
            await Task.Delay(measure);
        }));

        await Task.Delay(TimeSpan.FromSeconds(5));
        stop.Cancel();
        await Task.WhenAll(sampling, asking);
        return (peak, server.MegabytesResident, answered, failed);
    }

    private static async Task<string> OverLongFrame(StandaloneServer server)
    {
        await using var client = await BareSocket.Open(server.Port);
        var clock = Stopwatch.StartNew();
        var sending = client.Send(new byte[1024 * 1024], WebSocketMessageType.Binary);
        var ending = await Ending(client);
        var sent = await Record(() => sending) is { } error ? $"its sending failed ({error.GetType().Name})" : "it was sent whole";
        return $"{ending} after {clock.ElapsedMilliseconds} ms; {sent}";
    }

    private static async Task<string> HangingHalf(StandaloneServer server)
    {
        await using var client = await BareSocket.Open(server.Port);
        await client.LogIn(await server.Register());
        await client.Send(new string('x', 100 * 1024)[..(60 * 1024)], endOfMessage: false);
        var clock = Stopwatch.StartNew();
        return $"{await Ending(client, TimeSpan.FromMinutes(2))} after {clock.Elapsed.TotalSeconds:F1} s";
    }

    private static async Task<string> Ending(BareSocket client, TimeSpan? patience = null)
    {
        var buffer = new byte[64 * 1024];
        using var limit = new CancellationTokenSource(patience ?? TimeSpan.FromSeconds(30));
        try
        {
            while (true)
            {
                var received = await client.Socket.ReceiveAsync(buffer, limit.Token);
                if (received.MessageType == WebSocketMessageType.Close)
                    return $"a close ({client.Socket.CloseStatus})";
            }
        }
        catch (OperationCanceledException)
        {
            return "nothing: the line stayed open";
        }
        catch (WebSocketException error)
        {
            return $"a cut line ({error.WebSocketErrorCode})";
        }
    }

    private static async Task<(double Rate, int Open)> BesideFlood(StandaloneServer server, LumbraWebSocketClient[] players, int sockets)
    {
        var token = await server.Register();
        var flooders = await Task.WhenAll(Enumerable.Range(0, sockets).Select(async _ =>
        {
            var line = await BareSocket.Open(server.Port);

            // The server may close the older ones before they have read their own login's reply.
            await Record(() => line.LogIn(token));
            return line;
        }));

        using var stop = new CancellationTokenSource();
        var flooding = flooders.Select(line => Flood(line, stop.Token)).ToList();
        await Task.Delay(500);
        var rate = await Rate(players, measure);
        var open = flooders.Count(line => line.Socket.State == WebSocketState.Open);
        stop.Cancel();
        foreach (var line in flooders)
            await line.DisposeAsync();
        await Task.WhenAll(flooding);
        return (rate, open);
    }

    // Keeps many requests in flight and reads their replies, as fast as the server gives them.
    private static async Task Flood(BareSocket line, CancellationToken stop)
    {
        var request = Encoding.UTF8.GetBytes(BareSocket.Packet("Home/GetData", null));
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[64 * 1024];
            while (!stop.IsCancellationRequested && (await line.Socket.ReceiveAsync(buffer, stop)).MessageType != WebSocketMessageType.Close)
            {
            }
        });
        while (!stop.IsCancellationRequested && await Record(() => line.Send(request, WebSocketMessageType.Text)) is null)
        {
        }

        await Record(() => reading);
    }

    /// <summary>The answers a second that the players get, each asking again as soon as it has its answer.</summary>
    public static async Task<double> Rate(LumbraWebSocketClient[] players, TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        var counts = await Task.WhenAll(players.Select(async player =>
        {
            var answers = 0;
            while (clock.Elapsed < span)
            {
                if ((await player.Request<HomeDataDto>(null, "Home/GetData")).Error is null)
                    answers++;
            }

            return answers;
        }));
        return counts.Sum() / clock.Elapsed.TotalSeconds;
    }

    private static async Task<Exception?> Record(Func<Task> action)
    {
        try
        {
            await action();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }
}
