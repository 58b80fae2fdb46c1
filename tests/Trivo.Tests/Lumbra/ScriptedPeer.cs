/*
 * Plays the server's side of a connection for the client tests. A test calls Accept once for each
 * connection it expects, and then Say or SayPacket to send and Hear to read, which work on the
 * latest accepted socket.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Trivo.Tests.Lumbra;

/// <summary>A bare WebSocket server that says exactly what a test tells it to.</summary>
internal sealed class ScriptedPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Port reports once the constructor has started
    /// the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// One budget of 30 seconds for the peer's whole life, not for each call.
    /// </summary>
    private readonly CancellationTokenSource limit = new(TimeSpan.FromSeconds(30));

    public ScriptedPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public WebSocket Socket { get; private set; } = null!;

    public async Task Accept() =>
        Socket = await WebSocketHandshake.Accept((await listener.AcceptTcpClientAsync(limit.Token)).GetStream(), limit.Token);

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
        // One receive is taken as one whole packet, so what a test makes the client send must fit
        // in 4096 bytes.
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
        // Null when the test never accepted a connection.
        Socket?.Dispose();
        limit.Dispose();
    }
}
