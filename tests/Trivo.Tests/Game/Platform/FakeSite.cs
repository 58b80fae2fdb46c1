/*
 * Stands in for the network under an HttpClient. Each path maps to a function that makes the
 * answer, and setting a path again replaces it; a path without an entry gets 404.
 */
using System.Net;

namespace Trivo.Tests.Game.Platform;

/// <summary>Answers by path, at once or when the test says so, and remembers what it was asked.</summary>
internal sealed class FakeSite : HttpMessageHandler
{
    private readonly Dictionary<string, Func<Task<HttpResponseMessage>>> answers = [];

    public List<(HttpRequestMessage Request, string? Body)> Asked { get; } = [];

    public static HttpResponseMessage Ok(string body) => new() { Content = new StringContent(body) };

    public void Serve(string path, string body) => answers[path] = () => Task.FromResult(Ok(body));

    public void Redirect(string path, string to) => answers[path] = () => Task.FromResult(
        new HttpResponseMessage(HttpStatusCode.TemporaryRedirect) { Headers = { Location = new Uri(to, UriKind.RelativeOrAbsolute) } });

    /// <summary>
    /// The request stays open until the caller completes the returned source; left alone, it acts
    /// as a silent server.
    /// </summary>
    public TaskCompletionSource<HttpResponseMessage> Hold(string path)
    {
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        answers[path] = () => answer.Task;
        return answer;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The body is read now, as the content may be disposed by the time a test looks.
        Asked.Add((request, request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken)));
        // Matches on the path alone, so "/x" is answered for every host; WaitAsync lets a
        // cancelled request leave a held answer.
        return answers.TryGetValue(request.RequestUri!.AbsolutePath, out var answer)
            ? await answer().WaitAsync(cancellationToken)
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }
}
