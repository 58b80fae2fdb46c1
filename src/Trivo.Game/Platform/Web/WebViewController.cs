using Trivo.Engine.Web;

namespace VelnoraSDK;

/// <summary>Makes the web view, and does what its pages ask for.</summary>
public static class WebViewController
{
    private const string Login = "login", NewLogin = "login:", Logout = "logout", OpenUrl = "open_url:", ShareText = "share_text:";

    private static Values Current => Runtime.Slot<Values>();

    public static WebView OpenWebPage(string url, Element parent)
    {
        var setup = VelnoraPlatformManager.Setup;
        var webView = Current.WebView = parent.Add(new WebView(setup.Fetcher, setup.Look).Inactive());
        var address = new Uri(url);

        // A web view keeps to the site it was opened on. Any other than the platform's may only close itself.
        var isPlatform = WebFetcher.IsSameOrigin(address, new Uri(VelnoraPlatformManager.WebUrl));
        webView.Listen(webView.MessageReceived, message =>
        {
            if (isPlatform || message == WebView.CloseMessage)
                OnCallback(message);
        });
        webView.Listen(webView.Failed, OnError);
        webView.Listen(webView.HttpFailed, OnHttpError);
        webView.Load(address);
        return webView;
    }

    public static void OnCallback(string message)
    {
        // What follows the colon may be a token, or an address that holds one.
        Log.Info("Call from WebView: " + message.Split(':')[0]);
        bool Is(string prefix) => message.StartsWith(prefix, StringComparison.Ordinal);

        if (Is(WebView.CloseMessage))
            VelnoraPlatformManager.HideWebView();
        else if (Is(NewLogin))
            CloseAndThen(isLinked: true, () => RaiseNewTokenEvent(message[NewLogin.Length..]));
        else if (Is(Login))
            VelnoraPlatformManager.SetIsLinkedToAccount(true);
        else if (Is(Logout))
            CloseAndThen(isLinked: false, RaiseLogOutEvent);
        else if (Is(OpenUrl))
            Device.OpenUrl(message[OpenUrl.Length..]);
        else if (Is(ShareText))
            Share(Uri.UnescapeDataString(message[ShareText.Length..]));
    }

    public static void Share(string text) => VelnoraPlatformManager.Setup.Share(text);

    public static void OnError(string message) => Log.Error("Error from WebView: " + message);

    public static void OnHttpError(string message) => Log.Error("HttpError from WebView: " + message);

    private static void RaiseNewTokenEvent(string newToken) => VelnoraPlatformManager.RaiseOnNewLoginReceived(newToken);

    private static void RaiseLogOutEvent() => VelnoraPlatformManager.RaiseOnLogOutReceived();

    /// <summary>The game hears of it once the panel has gone. The subscription ends with the web view, so it hears only once.</summary>
    private static void CloseAndThen(bool isLinked, Action tellGame)
    {
        VelnoraPlatformManager.SetIsLinkedToAccount(isLinked);
        Current.WebView?.Listen(VelnoraPlatformManager.OnWebViewClosed, tellGame);
        VelnoraPlatformManager.HideWebView();
    }

    private sealed class Values
    {
        public WebView? WebView { get; set; }
    }
}
