using System.IO.Pipelines;
using System.Net;
using System.Text.Json.Nodes;

namespace Trivo.Tests.Journeys;

/// <summary>
/// Carries one game's HTTP calls to the real server, and hands the answers over between frames. A rule applies to every address
/// that contains its text, until <see cref="Mend"/>; the latest rule wins.
/// </summary>
internal sealed class Web(Table table, int linePort) : HttpMessageHandler
{
    /// <summary>A text that only the router's query contains.</summary>
    public const string Router = "/?bid=";

    private readonly HttpMessageInvoker network = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
    private readonly List<(string Part, Func<HttpRequestMessage, HttpResponseMessage?> Answer)> rules = [];
    private readonly PriorityQueue<Action, (double Due, int Turn)> arrivals = new();

    public List<Uri> Requests { get; } = [];

    /// <summary>Asked, with its path, about every call. A refusal's code is the status of the answer.</summary>
    public Func<string, Mishap?>? Trouble { get; set; }

    /// <summary>As if nobody listened there.</summary>
    public void Break(string part) => rules.Add((part, _ => throw new HttpRequestException("Connection refused")));

    /// <summary>No answer ever comes.</summary>
    public void Hang(string part) => rules.Add((part, _ => null));

    /// <summary>The server's own answer, broken off half-way through its body.</summary>
    public void CutHalfway(string part) => rules.Add((part, request => Halved(Fetch(request))));

    public void Answer(string part, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        rules.Add((part, _ => new HttpResponseMessage(status) { Content = new StringContent(body) }));

    /// <summary>Edits the server's own JSON answer.</summary>
    public void Tamper(string part, Action<JsonNode> edit) => rules.Add((part, request => Edited(Fetch(request), edit)));

    public void Mend() => rules.Clear();

    internal bool Deliver()
    {
        bool IsDue() => arrivals.TryPeek(out _, out var next) && next.Due <= table.Now;
        if (!IsDue())
            return false;
        Table.OffTheLoop(() =>
        {
            while (IsDue())
                arrivals.Dequeue()();
        });
        return true;
    }

    /// <summary>Apart from disposal, which each run of the game does to its handler when it quits.</summary>
    internal void Close() => network.Dispose();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests.Add(request.RequestUri!);
        var outcome = new TaskCompletionSource<HttpResponseMessage>();
        cancellationToken.Register(() => outcome.TrySetCanceled(cancellationToken));
        var mishap = Trouble?.Invoke(request.RequestUri!.AbsolutePath);
        var arrival = (table.Now + ((mishap as Mishap.Delay)?.Seconds ?? 0), Requests.Count);
        try
        {
            var answer = rules.FindLast(rule => request.RequestUri!.AbsoluteUri.Contains(rule.Part)).Answer ?? Fetch;
            if (Spoilt(() => answer(request), mishap) is { } response)
                arrivals.Enqueue(() => outcome.TrySetResult(response), arrival);
        }
        catch (HttpRequestException failure)
        {
            arrivals.Enqueue(() => outcome.TrySetException(failure), arrival);
        }

        return outcome.Task;
    }

    private static HttpResponseMessage? Spoilt(Func<HttpResponseMessage?> answer, Mishap? mishap)
    {
        if (mishap is Mishap.Refusal refusal)
            return new HttpResponseMessage((HttpStatusCode)refusal.Code);
        var response = mishap is Mishap.Cut { AfterServerHeard: false } ? null : answer();
        if (mishap is Mishap.Cut)
            throw new HttpRequestException("Connection reset");
        return mishap is Mishap.Rewrite rewrite && response is not null ? Rewritten(response, rewrite) : response;
    }

    private static HttpResponseMessage Halved(HttpResponseMessage response)
    {
        var body = response.Content.ReadAsByteArrayAsync().Result;
        var line = new Pipe();
        line.Writer.WriteAsync(body.AsMemory(..(body.Length / 2))).AsTask().Wait();
        line.Writer.Complete(new IOException("Connection reset"));
        response.Content = new StreamContent(line.Reader.AsStream());
        return response;
    }

    private static HttpResponseMessage Edited(HttpResponseMessage response, Action<JsonNode> edit) =>
        Rewritten(response, Mishap.Rewrite.Editing(edit));

    private static HttpResponseMessage Rewritten(HttpResponseMessage response, Mishap.Rewrite rewrite)
    {
        var body = rewrite.Body(response.Content.ReadAsStringAsync().Result);
        response.Content = new StringContent(body) { Headers = { ContentType = response.Content.Headers.ContentType } };
        return response;
    }

    private HttpResponseMessage Fetch(HttpRequestMessage request)
    {
        if (request.RequestUri is not { IsLoopback: true } address || address.Port != table.Server.Port)
            throw new HttpRequestException("A journey reaches no server but its own.");
        var response = Task.Run(async () =>
        {
            var whole = await network.SendAsync(request, default);
            await whole.Content.LoadIntoBufferAsync();
            return whole;
        }).GetAwaiter().GetResult();

        // The game must dial the line, not the server behind it.
        var isRoute = address.AbsoluteUri.Contains(Router);
        return isRoute ? Edited(response, route => route["server"]?["ports"] = new JsonArray(linePort)) : response;
    }
}
