using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Trivo.LocalServer.Messaging;
using TrivoService.SharedClasses.DTO.User;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.Tests.LocalServer;

/// <summary>Clients that misbehave on the line itself: what each may hold, and for how long.</summary>
public sealed class ConnectionTests : ServerTest
{
    private const WebSocketCloseStatus Policy = WebSocketCloseStatus.PolicyViolation;
    private static readonly TimeSpan settle = TimeSpan.FromSeconds(15);

    // The line's own clock, so that its limits pass in an instant.
    private readonly FakeTimeProvider line = new();
    private ConnectionLimits? limits;

    private protected override ConnectionLimits Limits => limits ??= new() { Time = line };

    [Fact]
    public async Task A_client_that_never_reads_is_closed_once_its_waiting_replies_pass_the_cap()
    {
        var (id, token) = Probe.CreatePlayer();
        await using var hoarder = await BareSocket.Open(Host.Port, read: false);
        var login = BareSocket.Packet("User/Login", new LoginCredentialsDto { AccessToken = token });

        // The login reply is tens of KB: a few hundred of them are far more than the socket's own buffers take.
        for (var sent = 0; sent < 400; sent++)
        {
            if (await Record.ExceptionAsync(() => hoarder.Send(login).WaitAsync(settle)) is not null)
                break;
        }

        // What it sent waits in the kernel's buffers until the server gets to it.
        Assert.True(SpinWait.SpinUntil(() => Probe.IsClosing(id), settle));
        Assert.Equal(Policy, await hoarder.Closed());
        line.Advance(Limits.CloseTime);
        Assert.True(SpinWait.SpinUntil(() => Probe.Connections() == 0, settle));
        var other = await NewPlayer();
        await other.Home();
    }

    [Fact]
    public async Task Clients_that_never_read_are_closed_the_fullest_first_once_all_of_them_hold_too_much()
    {
        const int Each = 600 * 1024;
        await Use(Limits with { MaxAllQueuedBytes = 2 * Each + Each / 2 });
        var player = await NewPlayer();
        List<(long Id, BareSocket Line)> hoarders = [];
        for (var count = 0; count < 3; count++)
        {
            var (id, token) = Probe.CreatePlayer();
            var hoarder = await BareSocket.Open(Host.Port, read: false);
            hoarders.Add((id, hoarder));
            var login = BareSocket.Packet("User/Login", new LoginCredentialsDto { AccessToken = token });
            for (var sent = 0; sent < 1000 && Probe.Unsent(id) < Each; sent++)
            {
                await hoarder.Send(login);
                SpinWait.SpinUntil(() => Probe.Unsent(id) >= Each, TimeSpan.FromMilliseconds(5));
            }

            Assert.InRange(Probe.Unsent(), Each, Limits.MaxAllQueuedBytes);
        }

        // The first two held the most when the third passed the bound together with them.
        var closed = Assert.Single(hoarders, hoarder => Probe.IsClosing(hoarder.Id));
        Assert.NotEqual(hoarders[2], closed);
        Assert.Equal(Policy, await closed.Line.Closed());
        await player.Home();
        foreach (var (_, hoarder) in hoarders)
            await hoarder.DisposeAsync();
    }

    public static TheoryData<string, WebSocketMessageType, int, bool> Frames => new()
    {
        { "a binary frame over the limit", WebSocketMessageType.Binary, 1024 * 1024, true },
        { "a text frame over the limit", WebSocketMessageType.Text, 64 * 1024 + 1, true },
        { "a text frame of exactly the limit", WebSocketMessageType.Text, 64 * 1024, false },
        { "a small binary frame", WebSocketMessageType.Binary, 100, false },
    };

    [Theory, MemberData(nameof(Frames))]
    public async Task A_message_over_64_KB_ends_its_connection_and_one_within_it_is_ignored(
        string _, WebSocketMessageType type, int size, bool ends)
    {
        await using var client = await BareSocket.Open(Host.Port);
        var sending = client.Send(Encoding.UTF8.GetBytes(new string('x', size)), type);
        if (ends)
        {
            Assert.Equal(WebSocketCloseStatus.MessageTooBig, await client.Closed());
            await Record.ExceptionAsync(() => sending);
            Assert.True(SpinWait.SpinUntil(() => Probe.Connections() == 0, settle));
        }
        else
        {
            await sending;
            Assert.True(await client.Answers());
        }
    }

    [Fact]
    public async Task A_socket_that_has_not_logged_in_is_kept_for_as_long_as_it_answers_the_pings()
    {
        // A player may read a dialog before the login for as long as they like; the game's client answers the pings meanwhile.
        var reader = await Connect();
        var step = TimeSpan.FromSeconds(5);
        for (var waited = TimeSpan.Zero; waited < TimeSpan.FromMinutes(3); waited += step)
        {
            line.Advance(step);
            await Task.Delay(50);
        }

        Assert.True(reader.Client.IsConnected);
        await reader.Ask<LoginDataDto>("User/Login", new LoginCredentialsDto { AccessToken = Probe.CreatePlayer().Token });
    }

    [Fact]
    public async Task A_socket_that_has_not_logged_in_may_send_ten_messages_besides_pings()
    {
        await using var signer = await BareSocket.Open(Host.Port);
        await using var pinger = await BareSocket.Open(Host.Port);

        // One that only signs up makes a few accounts and is closed: more take new connections, as they always did.
        var accounts = Probe.PlayerIds.Count;
        for (var sent = 0; sent <= Limits.MaxMessagesBeforeLogin; sent++)
            await signer.Send(BareSocket.Packet("User/Register", new RegisterDto { DeviceId = Guid.NewGuid().ToString() }));
        Assert.Equal(Policy, await signer.Closed());
        Assert.Equal(accounts + Limits.MaxMessagesBeforeLogin, Probe.PlayerIds.Count);

        // Pings are not counted: the game pings while its player reads a dialog before the login.
        for (var ping = 0; ping < 2 * Limits.MaxMessagesBeforeLogin; ping++)
            Assert.True(await pinger.Answers());
    }

    [Fact]
    public async Task A_newcomer_takes_only_the_place_of_a_socket_that_left_a_ping_unanswered_or_waits_for_one()
    {
        await Use(Limits with { MaxWaitingConnections = 3, MaxHeldConnections = 2 });
        var reader = await Connect();
        await using var silent = await BareSocket.Open(Host.Port);
        await using var asking = await BareSocket.Open(Host.Port);
        var (login, other) = (Probe.CreatePlayer().Token, Probe.CreatePlayer().Token);
        var waiting = new List<Task<BareSocket>>();
        BareSocket first;
        using (new HeldLock(Host.World.Gate))
        {
            await asking.Send(BareSocket.Packet("User/Login", new LoginCredentialsDto { AccessToken = login }));
            Assert.True(SpinWait.SpinUntil(() => Probe.Lobby.Asking == 1, settle));

            // The reader answers the server's ping, as the game does while its player reads a dialog; the silent one does not.
            line.Advance(Limits.PingInterval + TimeSpan.FromSeconds(1));
            await reader.HasNoPush();
            await reader.HasNoPush();
            line.Advance(Limits.PingAnswerTime);

            first = await BareSocket.Open(Host.Port).WaitAsync(settle);
            Assert.Equal(SocketEndpoint.TryAgainLater, await silent.Closed());

            // No place is left that a newcomer may take: two wait for one, and the next is turned away before its socket opens.
            for (var count = 1; count <= 2; count++)
            {
                waiting.Add(BareSocket.Open(Host.Port));
                Assert.True(SpinWait.SpinUntil(() => Probe.Lobby.Held == count, settle));
            }

            var refused = await Assert.ThrowsAsync<WebSocketException>(() => BareSocket.Open(Host.Port));
            Assert.Contains("503", refused.Message);
            Assert.All(waiting, opening => Assert.False(opening.IsCompleted));
        }

        // The login that waited is served, and its place goes to one who waited; the other has the reader's, once it logs in.
        var reply = await asking.Next();
        while (reply is { IsResponse: false })
            reply = await asking.Next();
        Assert.Null(reply?.GetBody<RequestResult<LoginDataDto>>()?.Error);
        await Task.WhenAny(waiting).WaitAsync(settle);
        Assert.Equal(1, waiting.Count(opening => !opening.IsCompleted));
        Assert.True(reader.Client.IsConnected);
        await reader.Ask<LoginDataDto>("User/Login", new LoginCredentialsDto { AccessToken = other });
        foreach (var opened in await Task.WhenAll(waiting).WaitAsync(settle))
            await opened.DisposeAsync();
        await first.DisposeAsync();
    }

    [Fact]
    public async Task Many_more_clients_than_places_before_login_that_start_at_once_all_log_in()
    {
        await Use(Limits with { MaxWaitingConnections = 4 });
        var tokens = Enumerable.Range(0, 40).Select(_ => Probe.CreatePlayer().Token).ToList();
        var players = await Task.WhenAll(tokens.Select(token => Task.Run(() => LogIn(token))));
        Assert.Equal(tokens.Count, players.Select(player => player.Id).Distinct().Count());
    }

    [Fact]
    public async Task A_login_takes_its_turn_beside_busy_players_as_their_own_requests_do()
    {
        // Players who ask as fast as they are answered, and sockets that sign up as fast, ten times each.
        using var stop = new CancellationTokenSource();
        var answers = 0;
        var players = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => NewPlayer()));
        var asking = players.Select(player => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await player.Home();
                Interlocked.Increment(ref answers);
            }
        })).ToList();
        var signers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => BareSocket.Open(Host.Port)));
        var signing = signers.Select(signer => Task.Run(async () =>
        {
            for (var sent = 0; sent < Limits.MaxMessagesBeforeLogin; sent++)
            {
                await signer.Send(BareSocket.Packet("User/Register", new RegisterDto { DeviceId = Guid.NewGuid().ToString() }));
                await signer.Next();
            }
        })).ToList();
        var (newcomer, token) = (await Connect(), Probe.CreatePlayer().Token);
        await Task.Delay(200);

        // Counted in the players' answers meanwhile: a login behind one asker for all who are not logged in waits for them all.
        var (before, began) = (answers, Stopwatch.StartNew());
        await newcomer.Ask<LoginDataDto>("User/Login", new LoginCredentialsDto { AccessToken = token });
        var (served, waited) = (answers - before, began.Elapsed);
        await Task.WhenAll(signing);
        stop.Cancel();
        await Task.WhenAll(asking);
        Assert.True(served < 5 * (players.Length + signers.Length), $"{served} answers in {waited.TotalMilliseconds:F0} ms while the login waited");
        foreach (var signer in signers)
            await signer.DisposeAsync();
    }

    public static TheoryData<string, int, int, bool> Unfinished => new()
    {
        { "the first frame of a message that is never continued", 20, 20, false },
        { "a frame that stops after a part of its payload", 5000, 1000, true },
    };

    [Theory, MemberData(nameof(Unfinished))]
    public async Task A_message_left_unfinished_ends_its_connection_after_its_time(string _, int length, int part, bool isFinal)
    {
        var player = await NewPlayer();
        await using var hanging = await RawLine.Open(Host.Port);
        await hanging.SendFrame(length, part, isFinal);
        await Task.Delay(200);

        // Well before an unanswered ping would tell.
        var step = TimeSpan.FromSeconds(1);
        for (var waited = TimeSpan.Zero; waited <= Limits.MessageTime; waited += step)
        {
            line.Advance(step);
            await Task.Delay(20);
        }

        Assert.Equal((int)Policy, await hanging.CloseStatus());
        await player.Home();
    }

    [Fact]
    public async Task The_server_pings_and_closes_a_client_that_does_not_answer()
    {
        var player = await NewPlayer();
        await using var silent = await BareSocket.Open(Host.Port);
        await silent.LogIn(Probe.CreatePlayer().Token);

        line.Advance(Limits.PingInterval + TimeSpan.FromSeconds(1));
        Assert.True((await silent.Next())!.TryGetBody<Ping>(out _));

        // The game's own client answers it at once, and no push reaches the game. The second trip shows the answer arrived.
        await player.HasNoPush();
        await player.Home();

        line.Advance(Limits.PingTimeout);
        Assert.Equal(Policy, await silent.Closed());
        line.Advance(Limits.CloseTime);
        await player.Home();
        Assert.True(SpinWait.SpinUntil(() => Probe.Connections() == 1, settle));
    }

    [Fact]
    public async Task A_ping_is_answered_at_once_while_the_requests_before_it_wait_and_they_keep_their_order()
    {
        var bot = await Connect();
        var token = Probe.CreatePlayer().Token;
        Task<RequestResult<HomeDataDto>> home;
        bool answered;
        using (new HeldLock(Host.World.Gate))
        {
            // The home data is asked before the login has its answer: it is served after the login all the same.
            _ = bot.Client.Request<LoginDataDto>(new LoginCredentialsDto { AccessToken = token }, "User/Login");
            home = bot.Client.Request<HomeDataDto>(null, "Home/GetData");
            var ping = bot.Client.Ping();
            answered = await Task.WhenAny(ping, Task.Delay(TimeSpan.FromSeconds(5))) == ping;
            Assert.False(home.IsCompleted);
        }

        Assert.True(answered, "a ping waited behind the requests before it");
        Assert.Null((await home.WaitAsync(settle)).Error);
    }

    [Fact]
    public async Task One_account_keeps_only_its_newest_connections()
    {
        var other = await NewPlayer();
        var token = Probe.CreatePlayer().Token;
        await using var first = await BareSocket.Open(Host.Port);
        await first.LogIn(token);
        List<Bot> sockets = [];
        var lost = false;
        for (var count = 0; count < Limits.MaxConnectionsPerPlayer + 1; count++)
        {
            sockets.Add(await LogIn(token));
            if (count == 0)
                sockets[0].Client.Disconnected += () => lost = true;
        }

        // The game's client takes a close of any status for a lost line, and shows its dialog.
        Assert.Equal(Policy, await first.Closed());
        Assert.True(SpinWait.SpinUntil(() => lost && !sockets[0].Client.IsConnected, settle));
        foreach (var bot in sockets.Skip(1))
            await bot.Home();
        line.Advance(Limits.CloseTime);
        Assert.True(SpinWait.SpinUntil(() => Probe.Connections(sockets[0].Id) == Limits.MaxConnectionsPerPlayer, settle));
        await other.Home();
    }

    private async Task Use(ConnectionLimits changed)
    {
        limits = changed;
        await Restart();
    }
}
