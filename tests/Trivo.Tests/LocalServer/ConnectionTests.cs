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
    private static readonly TimeSpan settle = TimeSpan.FromSeconds(15);

    // The line's own clock, so that its limits pass in an instant.
    private readonly FakeTimeProvider line = new();

    private protected override ConnectionLimits Limits => new() { Time = line };

    [Fact]
    public async Task A_client_that_never_reads_is_closed_once_its_waiting_replies_pass_the_cap()
    {
        var token = Probe.CreatePlayer().Token;
        await using var hoarder = await BareSocket.Open(Host.Port, read: false);
        var login = BareSocket.Packet("User/Login", new LoginCredentialsDto { AccessToken = token });

        // The login reply is tens of KB: a few hundred of them are far more than the socket's own buffers take.
        for (var sent = 0; sent < 400; sent++)
        {
            if (await Record.ExceptionAsync(() => hoarder.Send(login).WaitAsync(settle)) is not null)
                break;
        }

        Assert.True(SpinWait.SpinUntil(() => Probe.Connections() == 0, settle));
        var other = await NewPlayer();
        await other.Home();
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
            await client.IsClosed();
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
    public async Task A_socket_that_does_not_log_in_is_closed_after_its_time()
    {
        var player = await NewPlayer();
        await using var idle = await BareSocket.Open(Host.Port);
        line.Advance(Limits.LoginTime - TimeSpan.FromSeconds(2));
        Assert.True(await idle.Answers());

        line.Advance(TimeSpan.FromSeconds(3));
        await idle.IsClosed();
        await player.Home();
    }

    [Fact]
    public async Task Half_a_message_left_hanging_ends_its_connection()
    {
        var player = await NewPlayer();
        await using var hanging = await BareSocket.Open(Host.Port);
        await hanging.LogIn(Probe.CreatePlayer().Token);
        await hanging.Send(BareSocket.Packet("Home/GetData", null)[..20], endOfMessage: false);

        // The clock runs on until the server has the fragment and its time is up, well before an unanswered ping would tell.
        var step = TimeSpan.FromSeconds(1);
        for (var waited = TimeSpan.Zero; Probe.Connections() == 2 && waited < Limits.MessageTime * 2; waited += step)
        {
            line.Advance(step);
            await Task.Delay(20);
        }

        await hanging.IsClosed();
        await player.Home();
    }

    [Fact]
    public async Task The_server_pings_and_drops_a_client_that_does_not_answer()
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
        await silent.IsClosed();
        await player.Home();
        Assert.True(SpinWait.SpinUntil(() => Probe.Connections() == 1, settle));
    }

    [Fact]
    public async Task One_account_keeps_only_its_newest_connections()
    {
        var other = await NewPlayer();
        var token = Probe.CreatePlayer().Token;
        List<Bot> sockets = [];
        for (var count = 0; count < Limits.MaxConnectionsPerPlayer + 2; count++)
            sockets.Add(await LogIn(token));

        Assert.True(SpinWait.SpinUntil(() => sockets.Take(2).All(bot => !bot.Client.IsConnected), settle));
        foreach (var bot in sockets.Skip(2))
            await bot.Home();
        Assert.Equal(Limits.MaxConnectionsPerPlayer, Probe.Connections(sockets[0].Id));
        await other.Home();
    }
}
