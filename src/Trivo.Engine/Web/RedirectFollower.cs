using System.Net;

namespace Trivo.Engine.Web;

/// <summary>Follows a few redirects with plain GETs, so that no header or body goes where it was not sent.</summary>
/// <param name="inner">Must not follow redirects by itself.</param>
public sealed class RedirectFollower(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>Set on a request that must fail rather than be sent on to another origin.</summary>
    internal static readonly HttpRequestOptionsKey<bool> StaysAtOrigin = new(nameof(StaysAtOrigin));

    private const int MaxRedirects = 5;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        request.Options.TryGetValue(StaysAtOrigin, out var staysAtOrigin);
        for (var redirects = 0; redirects <= MaxRedirects; redirects++)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (response is not { StatusCode: >= HttpStatusCode.Moved and < HttpStatusCode.BadRequest, Headers.Location: { } location })
                return response;

            response.Dispose();
            var (from, to) = (request.RequestUri!, new Uri(request.RequestUri!, location));
            if (staysAtOrigin ? !WebFetcher.IsSameOrigin(from, to) : to.Scheme != from.Scheme && to.Scheme != Uri.UriSchemeHttps)
                throw new HttpRequestException("Redirected to where the request may not go.");
            request = new HttpRequestMessage(HttpMethod.Get, to);
        }

        throw new HttpRequestException("Too many redirects.");
    }
}
