using System.Text;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;

namespace Trivo.Engine.Web;

/// <summary>A parsed page with its pictures, by the text of their <c>src</c>.</summary>
internal sealed record WebPage(Uri Address, IHtmlDocument Document, IReadOnlyDictionary<string, Picture> Pictures)
{
    private const int MaxPictures = 16, MaxElements = 500;

    /// <summary>Where the page asks to go as soon as it is shown.</summary>
    public string? Refresh =>
        Document.QuerySelector("meta[http-equiv=refresh i]")?.GetAttribute("content")?.Split('=', 2) is [_, var target] ? target : null;

    /// <param name="progress">Hears of the progress in percent, short of 100.</param>
    /// <exception cref="WebFailure">The page could not be had. A missing picture is only left out.</exception>
    public static async Task<WebPage> Load(WebFetcher fetcher, PageRequest request, Action<int> progress, CancellationToken cancel)
    {
        var answer = await fetcher.Fetch(request.Address, message =>
        {
            if (request.Form is not null)
                (message.Method, message.Content) = (HttpMethod.Post, new FormUrlEncodedContent(request.Form));
        }, cancel);

        var document = new HtmlParser().ParseDocument(Encoding.UTF8.GetString(answer.Body));
        if (document.All.Skip(MaxElements).Any())
            throw new WebFailure("The page is too large.");
        progress(50);

        var sources = document.Images.Select(image => image.GetAttribute("src")).OfType<string>().Distinct().Take(MaxPictures).ToArray();
        var loaded = await Task.WhenAll(sources.Select(source => LoadPicture(fetcher, answer.Address, source, cancel)));
        progress(90);
        return new WebPage(answer.Address, document, loaded.OfType<Picture>().ToDictionary(picture => picture.Name));
    }

    private static async Task<Picture?> LoadPicture(WebFetcher fetcher, Uri page, string source, CancellationToken cancel)
    {
        if (!Uri.TryCreate(page, source, out var address) || !WebFetcher.IsSameOrigin(page, address))
            return null;
        try
        {
            return Picture.FromSvg(source, (await fetcher.Fetch(address, cancel: cancel)).Body);
        }
        catch (Exception error) when (error is WebFailure or InvalidDataException)
        {
            return null;
        }
    }
}
