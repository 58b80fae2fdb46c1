using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Trivo.Tests.LocalServer;

/// <summary>A WebSocket spoken by hand over TCP, to send what no client library would: a frame cut short.</summary>
internal sealed class RawLine(TcpClient tcp, NetworkStream stream) : IAsyncDisposable
{
    private const int CloseFrame = 8;
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    public static async Task<RawLine> Open(int port)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, port);
        var stream = tcp.GetStream();
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"GET / HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
            $"Sec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n\r\n"));

        // Byte by byte, so that no frame after the head is read with it.
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head.Append((char)(await Read(stream, 1))[0]);
        Assert.StartsWith("HTTP/1.1 101", head.ToString());
        return new RawLine(tcp, stream);
    }

    /// <summary>Sends the head of a text frame, which tells its length, and the first part of its payload.</summary>
    /// <param name="isFinal">False for a frame that leaves its message to be continued.</param>
    public Task SendFrame(int length, int part, bool isFinal = true)
    {
        // Masked with a mask of zeros, which leaves the payload as it is; the length in two bytes.
        byte[] head = [(byte)((isFinal ? 0x80 : 0) | 1), 0x80 | 126, (byte)(length >> 8), (byte)length, 0, 0, 0, 0];
        return stream.WriteAsync((byte[])[.. head, .. new byte[part]]).AsTask();
    }

    /// <returns>The status of the close frame that the server sends after any others, or null when it cuts the line without one.</returns>
    public async Task<int?> CloseStatus()
    {
        try
        {
            while (true)
            {
                var head = await Read(stream, 2);
                long length = head[1] & 0x7F;
                if (length >= 126)
                    length = (await Read(stream, length == 126 ? 2 : 8)).Aggregate(0L, (sum, next) => (sum << 8) | next);
                var payload = await Read(stream, (int)length);
                if ((head[0] & 0x0F) == CloseFrame)
                    return payload.Length >= 2 ? (payload[0] << 8) | payload[1] : null;
            }
        }
        catch (IOException)
        {
            return null;
        }
    }

    public ValueTask DisposeAsync()
    {
        tcp.Dispose();
        return default;
    }

    private static async Task<byte[]> Read(NetworkStream stream, int count)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes).AsTask().WaitAsync(patience);
        return bytes;
    }
}
