using System.Net.WebSockets;
using System.Text;
using TrivoService.SharedClasses.DTO.User;
using VelnoraPlatform.Lumbra.Core;
using VelnoraPlatform.Lumbra.Core.DTO;

namespace Trivo.Tests.LocalServer;

/// <summary>A bare socket that sends what it is told, frame by frame, and answers nothing by itself.</summary>
internal sealed class BareSocket(ClientWebSocket socket) : IAsyncDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);

    public ClientWebSocket Socket => socket;

    /// <param name="read">False for a client that never reads, not even the handshake.</param>
    public static async Task<BareSocket> Open(int port, bool read = true)
    {
        var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}"), CancellationToken.None);
        var line = new BareSocket(socket);
        if (read)
            Assert.NotNull((await line.Next())?.GetBody<ConnectionData>());
        return line;
    }

    public static string Packet(string route, object? body) =>
        new LumJsonPacket().WithBody(body).To(route).WithMessageId(Guid.NewGuid().ToString()).ToJson();

    public Task Send(string text, bool endOfMessage = true) => Send(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage);

    public Task Send(byte[] bytes, WebSocketMessageType type, bool endOfMessage = true) =>
        socket.SendAsync(bytes, type, endOfMessage, CancellationToken.None);

    public async Task LogIn(string token)
    {
        await Send(Packet("User/Login", new LoginCredentialsDto { AccessToken = token }));
        Assert.Null((await Next())?.GetBody<RequestResult<LoginDataDto>>()?.Error);
    }

    /// <summary>True when the server still reads and answers: a ping of the client's own comes back.</summary>
    public async Task<bool> Answers()
    {
        try
        {
            await Send(Packet("", new Ping { SendTime = DateTimeOffset.UtcNow }));
            while (await Next() is { } packet)
            {
                if (packet.IsResponse)
                    return true;
            }
        }
        catch (WebSocketException)
        {
        }

        return false;
    }

    /// <returns>The next packet, or null when the server has closed the line.</returns>
    public async Task<LumJsonPacket?> Next()
    {
        var message = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            var received = await socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(patience);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(buffer, 0, received.Count);
            if (received.EndOfMessage)
                return LumJsonPacket.Create(Encoding.UTF8.GetString(message.ToArray()));
        }
    }

    /// <summary>Reads until the server ends the line.</summary>
    /// <returns>The status of the server's close, or null when it cut the line without one.</returns>
    public async Task<WebSocketCloseStatus?> Closed()
    {
        try
        {
            while (await Next() is not null)
            {
            }

            return socket.CloseStatus;
        }
        catch (WebSocketException)
        {
            return null;
        }
    }

    public ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        return default;
    }
}
