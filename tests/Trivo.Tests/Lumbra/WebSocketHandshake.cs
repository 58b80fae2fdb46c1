/*
 * Performs the server's half of the WebSocket opening handshake by hand over a plain stream, then
 * wraps that stream in a WebSocket.
 */
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Trivo.Tests.Lumbra;

internal static class WebSocketHandshake
{
    /// <summary>Answers a caller's upgrade request, and gives the server's end of the socket.</summary>
    public static async Task<WebSocket> Accept(Stream stream, CancellationToken limit = default)
    {
        var reader = new StreamReader(stream);
        var key = "";
        // Stops at the blank line that ends the headers, or at the end of the stream.
        while (await reader.ReadLineAsync(limit) is { Length: > 0 } line)
            key = line.StartsWith("Sec-WebSocket-Key: ") ? line.Split(' ')[1] : key;

        // The protocol fixes this suffix, and the client refuses an answer whose hash does not
        // match its key.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        const string Upgrade = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{Upgrade}Sec-WebSocket-Accept: {accept}\r\n\r\n"), limit);
        return WebSocket.CreateFromStream(stream, new() { IsServer = true });
    }
}
