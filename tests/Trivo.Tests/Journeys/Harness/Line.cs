using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Trivo.Tests.Lumbra;
using VelnoraPlatform.Lumbra.Core;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.Tests.Journeys;

/// <summary>A relay between one game and the server, which notes what the game sends and can spoil any route's next message.</summary>
internal sealed class Line : IDisposable
{
    private readonly Table table;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Lock gate = new();
    private readonly List<(string Route, Mishap Mishap)> planned = [];
    private readonly List<(string Route, string Body)> sent = [];
    private readonly List<(Link Link, ILumPacket Packet, double Due)> held = [];
    private Link? current;

    public Line(Table table)
    {
        this.table = table;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }

    /// <summary>While true, new connections are turned away.</summary>
    public bool IsDown { get; set; }

    /// <summary>Asked, with its route, about every message and push for which nothing is planned.</summary>
    public Func<string, Mishap?>? Otherwise { get; set; }

    /// <summary>Hears every body that passes, in either direction, before it is spoilt.</summary>
    public Action<string>? Overhear { get; set; }

    /// <summary>The routes of all that the game has sent, in order.</summary>
    public List<string> Routes => Locked(() => sent.ConvertAll(message => message.Route));

    /// <summary>The JSON bodies that the game has sent on a route.</summary>
    public List<string> Sent(string route) =>
        Locked(() => sent.Where(message => message.Route == route).Select(message => message.Body).ToList());

    /// <summary>Plans a mishap for the next message or push on a route. Several for one route take turns.</summary>
    public void Next(string route, Mishap mishap)
    {
        lock (gate)
            planned.Add((route, mishap));
    }

    public void Refuse(string route, int code = 100, string? message = null) => Next(route, new Mishap.Refusal(code, message));

    /// <inheritdoc cref="Mishap.Rewrite.Editing"/>
    public void Tamper(string route, Action<JsonNode> edit) => Next(route, Mishap.Rewrite.Editing(edit));

    /// <summary>Replaces the whole body, wrapper and all.</summary>
    public void Garble(string route, string body = "{\"Result\":") => Next(route, new Mishap.Rewrite(_ => body));

    /// <inheritdoc cref="Mishap.Delay"/>
    public void Delay(string route, double seconds = double.PositiveInfinity) => Next(route, new Mishap.Delay(seconds));

    /// <inheritdoc cref="Mishap.Cut"/>
    public void DropAt(string route, bool afterServerHeard = false) => Next(route, new Mishap.Cut(afterServerHeard));

    /// <summary>Lets everything through that is being kept back.</summary>
    public void Release() => Release(double.PositiveInfinity);

    /// <summary>True while what the game sends is lost, as after <see cref="FallSilent"/> or <see cref="LoseWhatTheGameSends"/>.</summary>
    public bool IsSilent => current is { } link && (link.Wire.IsMuted || link.LosesWhatTheGameSends);

    /// <summary>
    /// From now on the connection passes nothing either way and answers not even the game's pings, as a stopped server does; it
    /// ends only when the game gives it up. Later connections are served as before.
    /// </summary>
    public void FallSilent() => current?.Wire.Mute();

    /// <summary>
    /// From now on the game's packets go nowhere, its answers to the server's pings too, while the server's replies, pushes and pings
    /// still arrive; the game's socket pings are still answered. Later connections are served as before.
    /// </summary>
    public void LoseWhatTheGameSends()
    {
        lock (gate)
        {
            if (current is { } link)
                link.LosesWhatTheGameSends = true;
        }
    }

    /// <summary>Breaks the connection now.</summary>
    public void Drop()
    {
        current?.Cut();
        table.Stir();
    }

    /// <summary>Sends the game a push that the server never made.</summary>
    public void Push(string route, object? body)
    {
        current!.ToGame(new LumJsonPacket().WithBody(body).To(route));
        table.Stir();
    }

    public void Dispose()
    {
        listener.Dispose();
        current?.Cut();
    }

    internal bool ReleaseWhatIsDue() => Release(table.Now);

    private static LumJsonPacket WithJson(LumJsonPacket packet, string json) =>
        new(packet.MessageId, packet.ToRoute, System.Text.Encoding.UTF8.GetBytes(json), packet.ResponseId);

    private bool Release(double until)
    {
        lock (gate)
        {
            if (held.Count == 0)
                return false;
            var due = held.FindAll(message => message.Due <= until);
            due.ForEach(message => message.Link.ToGame(message.Packet));
            return held.RemoveAll(due.Contains) > 0;
        }
    }

    private T Locked<T>(Func<T> read)
    {
        lock (gate)
            return read();
    }

    private async Task Accept()
    {
        // Ends, with an exception that nobody needs, when the listener is disposed.
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient caller)
    {
        using var _ = caller;
        if (IsDown)
            return;
        caller.NoDelay = true;
        using var server = new ClientWebSocket { Options = { Proxy = null } };
        await server.ConnectAsync(new Uri($"ws://127.0.0.1:{table.Server.Port}"), default);
        var wire = new MutingStream(caller.GetStream());
        using var game = await WebSocketHandshake.Accept(wire);
        var link = current = new Link(game, server, wire);
        await link.Run(packet => FromGame(link, packet), packet => FromServer(link, packet));
    }

    private void FromGame(Link link, LumJsonPacket packet)
    {
        lock (gate)
        {
            if (link.LosesWhatTheGameSends)
                return;
            Overhear?.Invoke(packet.BodyJson);
            if (packet.HasRoute)
                sent.Add((packet.ToRoute, packet.BodyJson));
            switch (MishapFor(packet))
            {
                case Mishap.Refusal refusal:
                    var body = new { Error = new Error(refusal.Code, refusal.Message) };
                    link.ToGame(new LumJsonPacket().WithBody(body).ResponseTo(packet.MessageId));
                    return;
                case Mishap.Cut { AfterServerHeard: false }:
                    link.Cut();
                    return;
                case { } later:
                    link.AwaitingReply[packet.MessageId] = later;
                    break;
            }

            link.ToServer(packet);
        }
    }

    private void FromServer(Link link, LumJsonPacket packet)
    {
        lock (gate)
        {
            Overhear?.Invoke(packet.BodyJson);
            switch (link.AwaitingReply.GetValueOrDefault(packet.ResponseId) ?? MishapFor(packet))
            {
                case Mishap.Rewrite rewrite: link.ToGame(WithJson(packet, rewrite.Body(packet.BodyJson))); break;
                case Mishap.Delay delay: held.Add((link, packet, table.Now + delay.Seconds)); break;
                case Mishap.Cut: link.Cut(); break;
                default: link.ToGame(packet); break;
            }
        }
    }

    private Mishap? MishapFor(LumJsonPacket packet)
    {
        if (!packet.HasRoute)
            return null;
        var index = planned.FindIndex(plan => plan.Route == packet.ToRoute);
        if (index < 0)
            return Otherwise?.Invoke(packet.ToRoute);
        var mishap = planned[index].Mishap;
        planned.RemoveAt(index);
        return mishap;
    }

    /// <summary>One connection: when either side of it ends, both do.</summary>
    private sealed class Link(WebSocket game, WebSocket server, MutingStream wire)
    {
        public MutingStream Wire => wire;

        private readonly Channel<ILumPacket> toGame = Channel.CreateUnbounded<ILumPacket>();
        private readonly Channel<ILumPacket> toServer = Channel.CreateUnbounded<ILumPacket>();

        public Dictionary<string, Mishap> AwaitingReply { get; } = [];

        public bool LosesWhatTheGameSends { get; set; }

        public void ToGame(ILumPacket packet) => toGame.Writer.TryWrite(packet);

        public void ToServer(ILumPacket packet) => toServer.Writer.TryWrite(packet);

        /// <summary>What is already under way still arrives.</summary>
        public void Cut()
        {
            toGame.Writer.TryComplete();
            toServer.Writer.TryComplete();
        }

        public Task Run(Action<LumJsonPacket> fromGame, Action<LumJsonPacket> fromServer)
        {
            _ = Read(game, fromGame);
            _ = Read(server, fromServer);
            return Task.WhenAll(Write(game, toGame), Write(server, toServer));
        }

        private static async Task Write(WebSocket socket, Channel<ILumPacket> packets)
        {
            await foreach (var packet in packets.Reader.ReadAllAsync())
                await socket.SendAsync(packet.ToBytes(), WebSocketMessageType.Text, endOfMessage: true, default);
            await socket.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, null, default);
        }

        private async Task Read(WebSocket socket, Action<LumJsonPacket> handle)
        {
            try
            {
                while (true)
                {
                    using var message = WebSocketStream.CreateReadableMessageStream(socket);
                    using var reader = new StreamReader(message);
                    if (!LumJsonPacket.TryCreate(await reader.ReadToEndAsync(), out var packet))
                        return;
                    handle(packet);
                }
            }
            finally
            {
                Cut();
            }
        }
    }
}
