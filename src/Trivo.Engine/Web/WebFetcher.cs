using System.Net;

namespace Trivo.Engine.Web;

/// <summary>What a server answered, and from which address in the end.</summary>
public sealed record WebAnswer(Uri Address, byte[] Body);

/// <summary>Fetches within limits of size, time and redirects, and never leaves the origin it was first sent to.</summary>
/// <param name="http">Should not follow redirects by itself.</param>
public sealed class WebFetcher(HttpClient http, TimeProvider time)
{
    public const int MaxBytes = 256 << 10, MaxRedirects = 5;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static bool IsSameOrigin(Uri a, Uri b) => (a.Scheme, a.IdnHost, a.Port) == (b.Scheme, b.IdnHost, b.Port);

    public static string Query(IEnumerable<KeyValuePair<string, string>> values) =>
        string.Join('&', values.Select(value => $"{Uri.EscapeDataString(value.Key)}={Uri.EscapeDataString(value.Value)}"));

    /// <param name="prepare">Sets the method, headers and body of the first request; a redirect is followed with a plain GET.</param>
    /// <exception cref="WebFailure">Whatever went wrong.</exception>
    public async Task<WebAnswer> Fetch(Uri address, Action<HttpRequestMessage>? prepare = null, CancellationToken cancel = default)
    {
        if (address.Scheme is not ("http" or "https"))
            throw new WebFailure("Not a web address.");

        using var deadline = new CancellationTokenSource(Timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, deadline.Token);
        try
        {
            return await Follow(address, prepare, MaxRedirects, either.Token);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidDataException or OperationCanceledException)
        {
            throw new WebFailure(error is OperationCanceledException ? "The server took too long." : error.Message);
        }
    }

    private async Task<WebAnswer> Follow(Uri address, Action<HttpRequestMessage>? prepare, int redirectsLeft, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        prepare?.Invoke(request);
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);

        var redirect = response is { StatusCode: >= HttpStatusCode.MovedPermanently and < HttpStatusCode.BadRequest, Headers.Location: { } to }
            ? new Uri(address, to)
            : null;
        if (!IsSameOrigin(address, redirect ?? request.RequestUri!))
            throw new WebFailure("Redirected to another site.");
        if (redirect is not null)
            return redirectsLeft > 0 ? await Follow(redirect, null, redirectsLeft - 1, cancel) : throw new WebFailure("Too many redirects.");
        if (!response.IsSuccessStatusCode)
            throw new WebFailure($"{(int)response.StatusCode}", response.StatusCode);

        await response.Content.LoadIntoBufferAsync(MaxBytes, cancel);
        return new WebAnswer(request.RequestUri!, await response.Content.ReadAsByteArrayAsync(cancel));
    }
}
