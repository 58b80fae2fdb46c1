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
        Console.WriteLine($"10 players alone: {alone}");
        foreach (var sockets in (int[])[1, 50])
        {
            var (rate, open) = await BesideFlood(server, players, sockets);
            Console.WriteLine($"10 players beside one account flooding on {sockets} sockets: {rate} ({open} of its sockets kept)");
        }

        Console.WriteLine($"10 players alone, each asking ten times a second: {await Paced(players, measure)}");
        foreach (var pace in (int[])[100, 200])
        {
            var (rate, paced) = await BesideAccounts(server, players, pace);
            Console.WriteLine($"10 players beside 50 accounts each asking {pace} times a second: {rate}; asking ten times a second: {paced}");
        }

        Console.WriteLine(await FullHoarders(server, players));
        Console.WriteLine(await NeverLoggedIn(server, players));
        Console.WriteLine($"10 players alone again: {await Rate(players, measure)}");
    }

    private static async Task<(long Peak, long After, int Answered, int Failed)> Hoard(StandaloneServer server, int count, LumbraWebSocketClient other)
    {
        var tokens = await server.Register(count);
        using var stop = new CancellationTokenSource();
        var sampling = server.Peak(stop.Token);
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
        await asking;
        return (await sampling, server.MegabytesResident, answered, failed);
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

    /// <summary>Many accounts, each on a socket of its own, asking at a steady pace whether or not the answers keep up.</summary>
    private static async Task<(Answers Rate, Waits Paced)> BesideAccounts(StandaloneServer server, LumbraWebSocketClient[] players, int pace)
    {
        var tokens = await server.Register(50);
        var lines = await Task.WhenAll(tokens.Select(async token =>
        {
            var line = await BareSocket.Open(server.Port);
            await line.LogIn(token);
            return line;
        }));

        using var stop = new CancellationTokenSource();
        var flooding = lines.Select(line => Flood(line, stop.Token, TimeSpan.FromSeconds(1.0 / pace))).ToList();
        await Task.Delay(500);
        var answers = await Rate(players, measure);
        var paced = await Paced(players, measure);
        stop.Cancel();
        foreach (var line in lines)
            await line.DisposeAsync();
        await Task.WhenAll(flooding);
        return (answers, paced);
    }

    /// <summary>How long the players wait for their answers when each asks ten times a second, faster than anyone plays.</summary>
    private static async Task<Waits> Paced(LumbraWebSocketClient[] players, TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        var waits = await Task.WhenAll(players.Select(async player =>
        {
            List<TimeSpan> waited = [];
            for (var due = TimeSpan.FromMilliseconds(Random.Shared.Next(100)); due < span; due += TimeSpan.FromMilliseconds(100))
            {
                if (due > clock.Elapsed)
                    await Task.Delay(due - clock.Elapsed);
                var asked = clock.Elapsed;
                await player.Request<HomeDataDto>(null, "Home/GetData").WaitAsync(TimeSpan.FromSeconds(60));
                waited.Add(clock.Elapsed - asked);
            }

            return waited;
        }));
        var all = waits.SelectMany(waited => waited).Order().ToList();
        return new(all[all.Count / 2], all[^1]);
    }

    public readonly record struct Waits(TimeSpan Median, TimeSpan Slowest)
    {
        public override string ToString() => $"a median wait of {Median.TotalMilliseconds:F1} ms, the slowest {Slowest.TotalMilliseconds:F0} ms";
    }

    /// <summary>Clients that never read, each on its own account, each asking for fewer replies than pass the cap of one connection.</summary>
    private static async Task<string> FullHoarders(StandaloneServer server, LumbraWebSocketClient[] players)
    {
        // On this machine's loopback the 251st login passed the cap, the kernel's buffers taking the rest: a client that never
        // reads cannot tell when a server closes its line, so the count is measured once, where the line was cut at the cap.
        const int Count = 500, Sends = 225;
        var tokens = await server.Register(Count);
        var before = server.MegabytesResident;
        using var stop = new CancellationTokenSource();
        var sampling = server.Peak(stop.Token);

        var clock = Stopwatch.StartNew();
        var hoarders = await Task.WhenAll(tokens.Select(async token =>
        {
            var hoarder = await BareSocket.Open(server.Port, read: false);
            var request = BareSocket.Packet("User/Login", new LoginCredentialsDto { AccessToken = token });
            for (var sent = 0; sent < Sends && await Record(() => hoarder.Send(request).WaitAsync(TimeSpan.FromSeconds(5))) is null; sent++)
            {
            }

            return hoarder;
        }));

        // The logins wait in the kernel's buffers until the server has read them all.
        var answers = await Rate(players, measure);
        await server.Settled();
        var full = clock.Elapsed;
        var atFull = server.MegabytesResident;
        foreach (var hoarder in hoarders)
            await hoarder.DisposeAsync();

        await Task.Delay(TimeSpan.FromSeconds(10));
        stop.Cancel();
        var peak = await sampling;
        return $"{Count} clients that never read, each sending {Sends} logins: " +
            $"{before} MB before, {atFull} MB once all were read after {full.TotalSeconds:F0} s, peak {peak} MB, " +
            $"{server.MegabytesResident} MB 10 s after they are gone; the players meanwhile: {answers}";
    }

    /// <summary>Sockets that never log in and never read, as a flood of them would come.</summary>
    private static async Task<string> NeverLoggedIn(StandaloneServer server, LumbraWebSocketClient[] players)
    {
        const int Count = 1000;
        var before = server.MegabytesResident;
        var sockets = new List<BareSocket>();
        for (var opened = 0; opened < Count; opened++)
        {
            if (await Record(async () => sockets.Add(await BareSocket.Open(server.Port, read: false))) is not null)
                break;
        }

        await Task.Delay(TimeSpan.FromSeconds(2));
        var answers = await Rate(players, measure);
        var peak = server.MegabytesResident;
        var open = 0;
        foreach (var socket in sockets)
        {
            open += await IsOpen(socket) ? 1 : 0;
            await socket.DisposeAsync();
        }

        await Task.Delay(TimeSpan.FromSeconds(5));
        return $"{sockets.Count} sockets that never log in: {before} MB before, {peak} MB with them, {server.MegabytesResident} MB " +
            $"5 s after; {open} of them still open after {measure.TotalSeconds + 2:F0} s; the players meanwhile: {answers}";
    }

    /// <summary>Whether the server has left the line open: it has neither closed it nor cut it.</summary>
    private static async Task<bool> IsOpen(BareSocket line)
    {
        var buffer = new byte[64 * 1024];
        using var glance = new CancellationTokenSource(TimeSpan.FromMilliseconds(20));
        try
        {
            while ((await line.Socket.ReceiveAsync(buffer, glance.Token)).MessageType != WebSocketMessageType.Close)
            {
            }

            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
        catch (WebSocketException)
        {
            return false;
        }
    }

    private static async Task<(Answers Rate, int Open)> BesideFlood(StandaloneServer server, LumbraWebSocketClient[] players, int sockets)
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

    /// <summary>Sends requests as fast as the line takes them, or one each pace, and reads their replies.</summary>
    private static async Task Flood(BareSocket line, CancellationToken stop, TimeSpan? pace = null)
    {
        var request = Encoding.UTF8.GetBytes(BareSocket.Packet("Home/GetData", null));
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[64 * 1024];
            while (!stop.IsCancellationRequested && (await line.Socket.ReceiveAsync(buffer, stop)).MessageType != WebSocketMessageType.Close)
            {
            }
        });
        var clock = Stopwatch.StartNew();
        for (var due = TimeSpan.Zero; !stop.IsCancellationRequested; due += pace ?? TimeSpan.Zero)
        {
            if (due > clock.Elapsed)
                await Record(() => Task.Delay(due - clock.Elapsed, stop));
            if (stop.IsCancellationRequested || await Record(() => line.Send(request, WebSocketMessageType.Text)) is not null)
                break;
        }

        await Record(() => reading);
    }

    /// <summary>The answers a second that the players get, each asking again as soon as it has its answer.</summary>
    public static async Task<Answers> Rate(LumbraWebSocketClient[] players, TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        var slowest = TimeSpan.Zero;
        var counts = await Task.WhenAll(players.Select(async player =>
        {
            var answers = 0;
            while (clock.Elapsed < span)
            {
                var asked = clock.Elapsed;
                if ((await player.Request<HomeDataDto>(null, "Home/GetData").WaitAsync(TimeSpan.FromSeconds(60))).Error is null)
                    answers++;
                var waited = clock.Elapsed - asked;
                lock (players)
                    slowest = waited > slowest ? waited : slowest;
            }

            return answers;
        }));
        return new(counts.Sum() / clock.Elapsed.TotalSeconds, slowest);
    }

    public readonly record struct Answers(double PerSecond, TimeSpan Slowest)
    {
        public override string ToString() => $"{PerSecond:F0} answers/s, the slowest in {Slowest.TotalMilliseconds:F0} ms";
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
