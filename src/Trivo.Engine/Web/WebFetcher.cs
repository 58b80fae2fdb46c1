namespace Trivo.Engine.Web;

/// <summary>What a server answered, and from which address in the end.</summary>
public sealed record WebAnswer(Uri Address, byte[] Body);

/// <summary>Fetches within limits of size and time, and never leaves the origin it was first sent to.</summary>
/// <param name="http">A client that leaves redirects to a <see cref="RedirectFollower"/>.</param>
public sealed class WebFetcher(HttpClient http, TimeProvider time)
{
    public const int MaxBytes = 256 << 10;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static bool IsSameOrigin(Uri a, Uri b) => (a.Scheme, a.IdnHost, a.Port) == (b.Scheme, b.IdnHost, b.Port);

    public static string Query(IEnumerable<KeyValuePair<string, string>> values) =>
        string.Join('&', values.Select(value => $"{Uri.EscapeDataString(value.Key)}={Uri.EscapeDataString(value.Value)}"));

    /// <param name="prepare">Sets the request's method, headers or body.</param>
    /// <exception cref="WebFailure">Whatever went wrong.</exception>
    public async Task<WebAnswer> Fetch(Uri address, Action<HttpRequestMessage>? prepare = null, CancellationToken cancel = default)
    {
        if (address.Scheme is not ("http" or "https"))
            throw new WebFailure("Not a web address.");

        using var deadline = new CancellationTokenSource(Timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, deadline.Token);
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Options.Set(RedirectFollower.StaysAtOrigin, true);
        prepare?.Invoke(request);
        try
        {
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, either.Token);
            if (!response.IsSuccessStatusCode)
                throw new WebFailure($"{(int)response.StatusCode}", response.StatusCode);
            await response.Content.LoadIntoBufferAsync(MaxBytes, either.Token);
            return new WebAnswer(response.RequestMessage?.RequestUri ?? address, await response.Content.ReadAsByteArrayAsync(either.Token));
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidDataException or OperationCanceledException)
        {
            throw new WebFailure(error is OperationCanceledException ? "The server took too long." : error.Message);
        }
    }
}
