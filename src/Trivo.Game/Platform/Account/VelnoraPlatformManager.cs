/*
 * Keeps the client's state in one Values object in a runtime slot, which the static members reach
 * through Current. Setup has to be given first, since the addresses and the fetcher come from it.
 * Initialize then stores a Session, and without one, opening a page or sending a request throws. A
 * page goes from OpenPage through CreateWebUrl to ShowWebView, while the two number requests share
 * GetNumber and SendWebRequestAsync. Other code can only listen to the signals, and raises them
 * through the RaiseOn methods.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Trivo.Engine.Web;

namespace VelnoraSDK;

/// <summary>The account platform's client: it holds the token, opens the pages and asks the API.</summary>
public static class VelnoraPlatformManager
{
    private const string SdkType = "desktop", SdkVersion = "1.3.0";

    public static bool IsInitialized => Current.Session is not null;

    /// <summary>
    /// False without a session, so APIUrl and WebUrl then lead to the production site.
    /// </summary>
    public static bool IsDevelopmentMode => Current.Session is { IsDevelopmentMode: true };

    public static bool IsLinkedToAccount => Current.IsLinkedToAccount;

    public static string APIUrl => Setup.Urls.GetApiUrl(IsDevelopmentMode);

    public static string WebUrl => Setup.Urls.GetWebUrl(IsDevelopmentMode);

    public static ISignal OnInitialized => Current.OnInitialized;

    public static ISignal OnWebViewStartedClosing => Current.OnWebViewStartedClosing;

    public static ISignal OnWebViewClosed => Current.OnWebViewClosed;

    /// <summary>Carries the code that the game server exchanges for the token of the new account.</summary>
    public static ISignal<string> OnNewLoginReceived => Current.OnNewLoginReceived;

    public static ISignal OnLogOutReceived => Current.OnLogOutReceived;

    /// <summary>Given once, when the game is launched.</summary>
    public static PlatformSetup Setup
    {
        get => Current.Setup ?? throw new InvalidOperationException("The platform's client has not been set up.");
        set => Current.Setup = value;
    }

    private static Values Current => Runtime.Slot<Values>();

    public static void Initialize(
        string accessToken, Func<WebViewPanel> panelTemplate, PlatformStoreType store, bool isLinkedToAccount, bool isDevelopmentMode)
    {
        // Replaces the whole session, so a second call with a new token switches account without a
        // Reset in between.
        Current.Session = new Session { AccessToken = accessToken, PanelTemplate = panelTemplate, IsDevelopmentMode = isDevelopmentMode };
        SetIsLinkedToAccount(isLinkedToAccount);
        VelnoraPlatformParametersHandler.SetStoreType(store);
        // Raised last, because listeners read the state at once: AccountLinkButton asks for both
        // IsInitialized and IsLinkedToAccount when it hears this.
        Current.OnInitialized.Raise();
    }

    /// <summary>Forgets the account, as if no token had ever arrived.</summary>
    public static void Reset() => (Current.Session, Current.IsLinkedToAccount) = (null, false);

    public static void SetIsLinkedToAccount(bool isLinked) => Current.IsLinkedToAccount = isLinked;

    public static void ThrowErrorIfNotInitialized()
    {
        if (!IsInitialized)
            throw new InvalidOperationException("VelnoraPlatformManager is not initialized. Please call Initialize method first.");
    }

    public static void OpenProfilePage() => OpenPage("profile");

    public static void OpenShopPage() => OpenPage("shop");

    public static void OpenReferralPage() => OpenPage("referral");

    public static void OpenPage(string page)
    {
        ThrowErrorIfNotInitialized();
        ShowWebView(CreateWebUrl(page));
    }

    /// <summary>
    /// Needs no session, unlike OpenPage: without one the token is sent empty. The page's name is
    /// both the path and the redirect, so "shop" appears twice. Both margins are 0 in a window, as
    /// Notch.OfScreen counts the full height as usable: (1080 - 1080 - 0) * 100 / 1080 = 0.
    /// </summary>
    public static string CreateWebUrl(string page) => $"{WebUrl}/{page}?" + WebFetcher.Query(
    [
        new("sdkType", SdkType),
        new("linkedToken", Current.Session?.AccessToken ?? ""),
        new("redirect", page),
        new("top", $"{Notch.OfScreen.TopNotch}"),
        new("bot", $"{Notch.OfScreen.BottomNotch}"),
        new("packageName", Device.BundleId),
        new("version", Device.Version),
        new("sdkVersion", SdkVersion),
        new("platform", VelnoraPlatformParametersHandler.GetPlatform()),
        new("buildStore", VelnoraPlatformParametersHandler.StoreName),
    ]);

    public static void ShowWebView(string url)
    {
        ThrowErrorIfNotInitialized();
        // One panel at a time: while it is alive, a further address is dropped, not loaded into
        // it.
        if (Current.Panel is { IsAlive: true })
            return;
        Current.Panel = Stage.Current.Scene.Add(Current.Session!.PanelTemplate());
        Current.Panel.ShowWebView(url);
    }

    public static void HideWebView()
    {
        ThrowErrorIfNotInitialized();
        if (Current.Panel is { IsAlive: true } panel)
            panel.HideWebView();
    }

    /// <summary>
    /// An answer without an amount is an error and not a balance of zero: {"amount":0} gives 0,
    /// while {} leaves Amount null, which GetNumber turns into GetCoinError.
    /// </summary>
    public static Task<Response<int>> GetCoinBalance() => GetNumber(
        "/user/get-coin", PlatformErrorType.GetCoinError,
        body => JsonSerializer.Deserialize<GetCoinResponse>(body, JsonSerializerOptions.Web)?.Amount);

    /// <summary>
    /// The body is a bare number here, so 7 reads as 7, and a body of null fails to parse.
    /// </summary>
    public static Task<Response<int>> GetReferralCollectableRewardCount() => GetNumber(
        "/user/referral-collectable-accounts-count", PlatformErrorType.GetReferralCollectableRewardCountError,
        body => JsonSerializer.Deserialize<int>(body));

    /// <exception cref="WebFailure">The request failed.</exception>
    public static Task<WebAnswer> SendWebRequestAsync(string url)
    {
        ThrowErrorIfNotInitialized();
        // Read before the fetch starts, so that the request bears the token of the session that
        // asked for it, even if Reset clears the session before the callback runs.
        var token = Current.Session!.AccessToken;
        return Setup.Fetcher.Fetch(new Uri(url), request =>
        {
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
            // Content-Type belongs to the content's headers in HttpClient, so an empty body has to
            // be there to carry it.
            request.Content = new ByteArrayContent([]) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } };
        });
    }

    public static void RaiseOnWebViewStartedClosing() => Current.OnWebViewStartedClosing.Raise();

    public static void RaiseOnWebViewClosed() => Current.OnWebViewClosed.Raise();

    public static void RaiseOnNewLoginReceived(string newToken) => Current.OnNewLoginReceived.Raise(newToken);

    public static void RaiseOnLogOutReceived() => Current.OnLogOutReceived.Raise();

    /// <summary>
    /// Failed requests and unreadable answers end as a Response with -1 and the given error, so
    /// callers need no catch for them. The exception for a missing session or setup is not among
    /// those caught, and fails the returned task.
    /// </summary>
    private static async Task<Response<int>> GetNumber(string path, PlatformErrorType errorType, Func<byte[], int?> read)
    {
        try
        {
            // A null from the reader is thrown as a JsonException to take the same way out as a
            // body that cannot be parsed.
            return new(read((await SendWebRequestAsync(APIUrl + path)).Body) ?? throw new JsonException());
        }
        catch (Exception error) when (error is WebFailure or JsonException)
        {
            Log.Warning($"{errorType}: {(error is WebFailure ? error.Message : "the answer cannot be read")}");
            return new(-1, errorType);
        }
    }

    // Not a record, which would print the token.
    private sealed class Session
    {
        public required string AccessToken { get; init; }

        public required Func<WebViewPanel> PanelTemplate { get; init; }

        public required bool IsDevelopmentMode { get; init; }
    }

    /// <summary>
    /// Reset clears just the session and the linked flag. The setup, the panel and the signals with
    /// their listeners outlast a change of account.
    /// </summary>
    private sealed class Values
    {
        public PlatformSetup? Setup { get; set; }

        public Session? Session { get; set; }

        public bool IsLinkedToAccount { get; set; }

        public WebViewPanel? Panel { get; set; }

        public Signal OnInitialized { get; } = new();

        public Signal OnWebViewStartedClosing { get; } = new();

        public Signal OnWebViewClosed { get; } = new();

        public Signal<string> OnNewLoginReceived { get; } = new();

        public Signal OnLogOutReceived { get; } = new();
    }
}
