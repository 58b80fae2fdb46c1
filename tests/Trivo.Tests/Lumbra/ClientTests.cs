/*
 * Drives a LumbraWebSocketClient against a ScriptedPeer on the loopback address. NewClient turns
 * the client's events into words in one channel, and Expect reads them in order and then demands
 * an empty channel, so a test must account for each event it has caused by then. Connected accepts
 * the socket, sends the first Id and consumes the resulting word, so tests start from a quiet
 * connection. The client gets a fake clock that moves only when a test advances it, while patience
 * bounds real waiting.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.Extensions.Time.Testing;
using VelnoraPlatform.Lumbra.Client;

namespace Trivo.Tests.Lumbra;

public sealed class ClientTests : IDisposable
{
    /// <summary>
    /// Real time, unlike the client's clock: it only turns a hang into a failure.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Starts at midnight UTC on 1 January 2000, which is why the expected pongs and ping times
    /// below carry that date.
    /// </summary>
    private readonly FakeTimeProvider time = new();
    private readonly ScriptedPeer peer = new();
    /// <summary>
    /// Unbounded, so TryWrite in the event handlers does not fail for want of room and no event is
    /// lost.
    /// </summary>
    private readonly Channel<string> events = Channel.CreateUnbounded<string>();
    private readonly Warnings warnings = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public async Task Replies_find_their_requests_and_sends_keep_their_order()
    {
        var client = await Connected();
        var requests = Enumerable.Range(0, 50).Select(number => client.Request<int>(number, "Echo")).ToList();
        var heard = new List<(string? Id, string? ResponseId, string? Body)>();
        while (heard.Count < requests.Count)
            heard.Add((await peer.Hear())!.Value);
        Assert.Equal(Enumerable.Range(0, 50), heard.Select(packet => int.Parse(packet.Body!)));
        Assert.Equal(50, client.WaitingRequestCount);

        // Answering in reverse tells matching by id from matching by arrival: the latter would
        // give request 0 the result 49.
        foreach (var packet in Enumerable.Reverse(heard))
            await peer.SayPacket($$"""{"Result":{{packet.Body}},"Error":null}""", responseId: packet.Id);

        Assert.Equal(Enumerable.Range(0, 50), (await Task.WhenAll(requests).WaitAsync(patience)).Select(reply => reply.Result));
        Assert.Equal(0, client.WaitingRequestCount);
    }

    [Fact]
    public async Task Pings_are_answered_and_pushes_survive_junk_and_chunking()
    {
        await Connected();
        // Sent as binary, this earns a warning and the client reads on, whereas the lone brace
        // sent as text in the garbage case further down ends the connection.
        await peer.Say("{junk", WebSocketMessageType.Binary);
        await peer.Say("null");
        await peer.SayPacket("""{"SendTime":"2027-01-01T00:00:00Z"}""");
        // Each letter takes two bytes in UTF-8, so the body is 20,002 bytes with its quotes and
        // 26,672 characters in base64.
        await peer.SayPacket($"\"{new string('ژ', 10_000)}\"", "Long");

        var pong = (await peer.Hear())!.Value;
        // The pong names the peer's fixed message id, s1, and the fake clock's untouched start.
        Assert.Equal(("s1", """{"Result":{"ReceiveTime":"2000-01-01T00:00:00+00:00"},"Error":null}"""), (pong.ResponseId, pong.Body));
        await Expect("push Long");

        // The long push came in several chunks, which are no cause for alarm.
        Assert.Equal(["Corrupted Packet Received", "Corrupted Packet Received: null"], warnings.Heard);
    }

    [Theory]
    [InlineData(4999)]
    [InlineData(5001)]
    public async Task A_late_reply_is_reported_as_a_poor_connection(int milliseconds)
    {
        var request = (await Connected()).Request<bool>(null, "Slow");
        // Hearing the packet shows that the request is out before the clock moves.
        var id = (await peer.Hear())!.Value.Id;
        time.Advance(TimeSpan.FromMilliseconds(milliseconds));
        await peer.SayPacket("""{"Result":true}""", responseId: id);

        Assert.True((await request.WaitAsync(patience)).Result);
        // The limit is the 5000 given in NewClient. At 4999 the list is empty, and Expect then
        // checks only that no event is queued.
        await Expect(milliseconds > 5000 ? ["poor", "fixed"] : []);
    }

    [Theory]
    [InlineData(20, 19.9, false)]
    [InlineData(20, 20, true)]
    [InlineData(0, 3600, false)]
    public async Task A_reply_that_does_not_come_in_time_ends_the_connection(int timeout, double seconds, bool isGivenUp)
    {
        var client = await Connected();
        client.RequestTimeout = timeout;
        var request = client.Request<bool>(null, "Stalled");
        await peer.Hear();
        // Two steps, so that the poor connection is seen before the timeout: for 20 seconds the
        // clock moves 5 and then 15. A timeout of 0 sets no limit, even after an hour.
        time.Advance(TimeSpan.FromSeconds(5));
        await Expect("poor");
        time.Advance(TimeSpan.FromSeconds(seconds - 5));

        if (!isGivenUp)
        {
            // A wrongly failed request would need real time to complete, so the check waits a
            // little.
            await Task.Delay(100);
            Assert.False(request.IsCompleted);
            // Ends the connection by hand, so that both outcomes can share the checks below.
            await client.Disconnect();
        }

        await Assert.ThrowsAsync<ConnectionClosedException>(() => request.WaitAsync(patience));
        // The poor state is reported as over before the end of the connection is.
        await Expect("fixed", "disconnected");
        Assert.False(client.IsConnected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_peer_that_does_not_even_answer_pings_is_given_up(bool answersPings)
    {
        // The fake clock stands still in this test, so this interval passes in real time and is
        // kept short.
        var keepAlive = TimeSpan.FromMilliseconds(500);
        var client = await Connected(keepAlive: keepAlive);
        var started = Stopwatch.GetTimestamp();

        // The peer's socket answers pings only while it reads.
        var listening = answersPings ? peer.Hear() : null;
        if (answersPings)
        {
            // Six intervals make 3 seconds, as long as the upper bound allowed for giving up a
            // silent peer.
            await Task.Delay(keepAlive * 6);
            Assert.True(client.IsConnected);
            await client.Disconnect();
            Assert.Null(await listening!.WaitAsync(patience));
        }

        await Expect("disconnected");
        // Between 0.5 and 3 seconds: two intervals, plus 2 seconds of slack for a slow machine.
        if (!answersPings)
            Assert.InRange(Stopwatch.GetElapsedTime(started), keepAlive, keepAlive * 2 + TimeSpan.FromSeconds(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_clients_own_ping_must_have_its_pong_however_much_else_arrives(bool isAnswered)
    {
        var client = await Connected(keepAlive: TimeSpan.FromSeconds(10));
        // One full interval makes the client send its ping, which the peer can then hear.
        time.Advance(TimeSpan.FromSeconds(10));
        var ping = (await peer.Hear())!.Value;
        Assert.Contains("SendTime", ping.Body);
        if (isAnswered)
            await peer.SayPacket("""{"Result":{"ReceiveTime":"2000-01-01T00:00:10.25+00:00"},"Error":null}""", responseId: ping.Id);

        // Once the push is out, whatever came before it has been read.
        await peer.SayPacket("1", "Push");
        await Expect("push Push");
        // The ping is not counted as a waiting request, whether answered or not.
        Assert.Equal(0, client.WaitingRequestCount);
        // At the second interval an answered client pings again, while an unanswered one gives up
        // although the push arrived in between.
        time.Advance(TimeSpan.FromSeconds(10));

        if (isAnswered)
        {
            Assert.Contains("SendTime", (await peer.Hear())!.Value.Body);
            Assert.True(client.IsConnected);
            // The ping left at 0 min 10 s by the fake clock and the pong says it was received at
            // 10.25, hence 0.25.
            Assert.Equal(0.25, client.PingTime, 3);
        }
        else
        {
            await Expect("disconnected");
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("abort")]
    [InlineData("disconnect")]
    public async Task The_end_of_the_connection_fails_waiting_and_later_requests(string how)
    {
        var client = await Connected();
        var request = client.Request<int>(null, "Never");
        await peer.Hear();

        if (how == "abort")
            peer.Socket.Abort();
        else
            await (how == "garbage" ? peer.Say("{") : client.Disconnect());

        await Assert.ThrowsAsync<ConnectionClosedException>(() => request.WaitAsync(patience));
        await Expect("disconnected");
        await Assert.ThrowsAsync<ConnectionClosedException>(() => client.Request<int>(null, "Late"));
        // The order in the tuple matters: Hear must read the close frame before the socket knows
        // its description. An aborted socket has no such frame to read.
        if (how != "abort")
            Assert.Equal((null, "Socket Closed"), (await peer.Hear(), peer.Socket.CloseStatusDescription));
    }

    [Theory]
    [InlineData("silence")]
    [InlineData("abort")]
    [InlineData("push")]
    public async Task Connect_fails_without_a_handshake(string instead)
    {
        var client = NewClient();
        var connecting = client.Connect("127.0.0.1", peer.Port, 30);
        // This completes only the WebSocket upgrade. Connect still waits for a packet with an Id,
        // and each case withholds it in its own way.
        await peer.Accept();

        // Uses up the 30 seconds given to Connect, without real waiting.
        if (instead == "silence")
            time.Advance(TimeSpan.FromSeconds(30));
        else if (instead == "abort")
            peer.Socket.Abort();
        else
            await peer.SayPacket("1", "Early");

        Assert.False(await connecting.WaitAsync(patience));
        Assert.False(client.IsConnecting);
    }

    [Fact]
    public async Task A_lost_connection_is_retried_and_then_given_up()
    {
        var client = await Connected(retries: 2);
        peer.Socket.Abort();
        // The listener is still open, so the retry reaches it, and Accept puts the new socket in
        // place of the aborted one.
        await peer.Accept();
        await peer.SayPacket("""{"Id":"second"}""");
        await Expect("reconnecting", "connected second");

        // Closes the listener as well, so no retry can succeed. One reconnecting event is expected
        // although two retries are allowed. The test class disposes the peer again at the end.
        peer.Dispose();
        await Expect("reconnecting", "disconnected");
        Assert.False(client.IsConnected);
    }

    [Fact]
    public async Task Events_are_raised_on_the_context_that_connected()
    {
        var loop = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;
        var client = NewClient();
        var raisedOn = new ConcurrentQueue<TaskScheduler>();
        var ended = new TaskCompletionSource();
        client.Connected += _ => raisedOn.Enqueue(TaskScheduler.Current);
        client.PacketReceived += _ => raisedOn.Enqueue(TaskScheduler.Current);
        client.Disconnected += () => raisedOn.Enqueue(TaskScheduler.Current);
        // Handlers run in the order they were added, so the scheduler is recorded before the test
        // is told that the connection ended.
        client.Disconnected += ended.SetResult;

        // Starting the call on the loop makes that scheduler current when Connect begins. Unwrap
        // gives the task of Connect itself, not of its start.
        var connecting = new TaskFactory(loop).StartNew(() => client.Connect("127.0.0.1", peer.Port, 30)).Unwrap();
        await peer.Accept();
        await peer.SayPacket("""{"Id":"first"}""");
        await connecting.WaitAsync(patience);
        await peer.SayPacket("1", "Push");
        await peer.Say("{");
        await ended.Task.WaitAsync(patience);

        Assert.Equal([loop, loop, loop], raisedOn);
    }

    // Without pings unless a test asks for them, so that the peer hears only what the test sends.
    private LumbraWebSocketClient NewClient(int retries = 0, TimeSpan? keepAlive = null)
    {
        var client = new LumbraWebSocketClient(4096, 5000, warnings, retries, time) { KeepAlive = keepAlive ?? Timeout.InfiniteTimeSpan };
        client.Connected += id => events.Writer.TryWrite("connected " + id);
        client.Reconnecting += () => events.Writer.TryWrite("reconnecting");
        client.Disconnected += () => events.Writer.TryWrite("disconnected");
        client.PacketReceived += packet => events.Writer.TryWrite("push " + packet.ToRoute);
        client.PoorConnectionDetected += () => events.Writer.TryWrite("poor");
        client.PoorConnectionFixed += () => events.Writer.TryWrite("fixed");
        return client;
    }

    private async Task<LumbraWebSocketClient> Connected(int retries = 0, TimeSpan? keepAlive = null)
    {
        var client = NewClient(retries, keepAlive);
        // Not awaited yet, since Connect completes only after the peer has accepted and sent the
        // Id below.
        var connecting = client.Connect("127.0.0.1", peer.Port, 30);
        await peer.Accept();
        await peer.SayPacket("""{"Id":"first"}""");
        Assert.True(await connecting.WaitAsync(patience));
        await Expect("connected first");
        return client;
    }

    private sealed class Warnings : VelnoraPlatform.Lumbra.Core.ILogger
    {
        public ConcurrentQueue<string> Heard { get; } = [];

        public void Debug(string message) { }

        public void Information(string message) { }

        public void Warning(string message) => Heard.Enqueue(message);

        public void Error(string message) { }
    }

    private async Task Expect(params string[] expected)
    {
        foreach (var name in expected)
            Assert.Equal(name, await events.Reader.ReadAsync().AsTask().WaitAsync(patience));
        // Catches only surplus events that are already queued, not ones that come later.
        Assert.Equal(0, events.Reader.Count);
    }
}
