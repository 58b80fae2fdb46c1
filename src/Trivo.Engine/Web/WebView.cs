using AngleSharp.Html.Dom;

namespace Trivo.Engine.Web;

/// <summary>
/// Shows the pages of one site: headings, text, SVG pictures, links and forms, but no scripts. A link to another site goes to the
/// browser, and one that begins with <see cref="MessageScheme"/> is a message to the game.
/// </summary>
public sealed class WebView(WebFetcher fetcher, IWebLook look) : Component
{
    public const string MessageScheme = "app:";

    /// <summary>The message of the close button on the page that stands in for one that failed.</summary>
    public const string CloseMessage = "close";

    private const float FadeDuration = 0.15f, BusyAlpha = 0.6f;

    private Lifetime? loading;
    private Element? shown;

    public Signal<string> MessageReceived { get; } = new();

    public Signal<Uri> Loaded { get; } = new();

    /// <summary>The server could not be reached, or its answer broke a limit.</summary>
    public Signal<string> Failed { get; } = new();

    /// <summary>The server answered with an error status.</summary>
    public Signal<string> HttpFailed { get; } = new();

    /// <summary>The address that was last opened; sending a form does not change it.</summary>
    public Uri? Address { get; private set; }

    /// <summary>In percent. At 100 there is a page to show, if only one that tells of a failure.</summary>
    public int Progress { get; private set; }

    public void Load(Uri address) => Go(new PageRequest(address)).Forget();

    /// <summary>Drops the load that is under way; nothing more will come of it.</summary>
    public void Stop() => loading?.End();

    public void SetMargins(int left, int top, int right, int bottom) => this.Fill(left, top, right, bottom);

    protected override void OnAttached() => this.Fill().Clipping().Blocking();

    private async Task Go(PageRequest request)
    {
        Stop();
        var load = loading = new Lifetime(this);
        var abandon = new CancellationTokenSource();
        load.OnEnd(abandon.Cancel);
        Address = request.Form is null ? request.Address : Address;
        Progress = 0;

        // A second press must not send a form twice.
        shown?.Node.Interactable = false;
        shown?.FadeTo(BusyAlpha, FadeDuration).Delayed(FadeDuration);
        try
        {
            void Report(int percent) => Progress = abandon.IsCancellationRequested ? Progress : percent;
            var page = await load.Owned(WebPage.Load(fetcher, request, Report, abandon.Token));
            Show(new PageBuilder(page, look, href => Follow(page, href), (form, values) => Submit(page, form, values)).Build());
            Loaded.Raise(page.Address);
            if (page.Refresh is { } target && IsMessage(target))
                Follow(page, target);
        }
        catch (WebFailure failure)
        {
            Fail(failure);
        }
    }

    private static bool IsMessage(string href) => href.StartsWith(MessageScheme, StringComparison.Ordinal);

    private void Follow(WebPage page, string href)
    {
        if (IsMessage(href))
            MessageReceived.Raise(href[MessageScheme.Length..]);
        else if (Uri.TryCreate(page.Address, href, out var target) && WebFetcher.IsSameOrigin(page.Address, target))
            Load(target);
        else
            Device.OpenUrl(target?.AbsoluteUri);
    }

    private void Submit(WebPage page, IHtmlFormElement form, List<KeyValuePair<string, string>> values)
    {
        var action = form.GetAttribute("action") ?? "";
        if (!Uri.TryCreate(page.Address, action, out var target) || !WebFetcher.IsSameOrigin(page.Address, target))
            Fail(new WebFailure("A form may not be sent to another site."));
        else if (form.Method.Equals("post", StringComparison.OrdinalIgnoreCase))
            Go(new PageRequest(target, values)).Forget();
        else
            Load(new UriBuilder(target) { Query = WebFetcher.Query(values) }.Uri);
    }

    /// <summary>Trying again opens the last address, not the form: a purchase may have gone through although its answer was lost.</summary>
    private void Fail(WebFailure failure)
    {
        Show(look.Failure(() => Load(Address!), () => MessageReceived.Raise(CloseMessage)));
        (failure.Status is null ? Failed : HttpFailed).Raise(failure.Message);
    }

    private void Show(Element page)
    {
        // A page keeps its size, so that moving the margins slides it instead of laying it out again.
        Add(page.Sized(Stage.Width, Stage.Height).At(Anchor.Top));
        if (shown is { } old)
            page.Faded(0).FadeTo(1, FadeDuration).OnComplete(old.Destroy);
        (shown, Progress) = (page, 100);
    }
}
