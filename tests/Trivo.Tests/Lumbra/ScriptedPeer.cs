using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Trivo.Tests.Lumbra;

/// <summary>A bare WebSocket server that says exactly what a test tells it to.</summary>
internal sealed class ScriptedPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource limit = new(TimeSpan.FromSeconds(30));

    public ScriptedPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public WebSocket Socket { get; private set; } = null!;

    public async Task Accept()
    {
        var stream = (await listener.AcceptTcpClientAsync(limit.Token)).GetStream();
        var reader = new StreamReader(stream);
        var key = "";
        while (await reader.ReadLineAsync(limit.Token) is { Length: > 0 } line)
            key = line.StartsWith("Sec-WebSocket-Key: ") ? line.Split(' ')[1] : key;

        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
        Socket = WebSocket.CreateFromStream(stream, new() { IsServer = true });
    }

    public Task Say(string text, WebSocketMessageType type = WebSocketMessageType.Text) =>
        Socket.SendAsync(Encoding.UTF8.GetBytes(text), type, true, limit.Token);

    public Task SayPacket(string body, string route = "", string? responseId = "")
    {
        var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(body));
        return Say($$"""{"MessageId":"s1","ToRoute":"{{route}}","Body":"{{base64}}","ResponseId":"{{responseId}}"}""");
    }

    /// <returns>The next packet's members, or null when the client closes.</returns>
    public async Task<(string? Id, string? ResponseId, string? Body)?> Hear()
    {
        var buffer = new byte[4096];
        var received = await Socket.ReceiveAsync(buffer, limit.Token);
        if (received.MessageType == WebSocketMessageType.Close)
            return null;

        var packet = JsonNode.Parse(buffer.AsSpan(0, received.Count))!;
        return ((string?)packet["MessageId"], (string?)packet["ResponseId"], (string?)packet["BodyJson"]);
    }

    public void Dispose()
    {
        listener.Dispose();
        Socket?.Dispose();
        limit.Dispose();
    }
}
