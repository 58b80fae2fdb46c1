/*
 * Finds a route by trying three sources in turn: the answer saved on the device, the router
 * address saved there, and the built-in routers, all at once. Both network sources go through Ask,
 * which repeats a request over the given address and may then repeat it over plain HTTP, while Get
 * makes a single request and returns its failure as text. A readable answer is stamped and saved,
 * so that later queries can reuse it until its time runs out. Run ends the query's lifetime and
 * then calls one of the two callbacks.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using VelnoraSDK.Router;

namespace VelnoraSDK.RouterService;

/// <summary>One query of either router, with all its attempts. It ends with its first answer, or with the scene.</summary>
internal sealed class RouteQuery(HttpClient http, RouterConfig config, string platform, string store)
{
    private const string SaveTime = "save_time";

    /// <summary>
    /// A repeated member makes parsing fail, so such an answer counts as unreadable.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false };

    private readonly Lifetime life = new(Stage.Current.Scene);

    private static long UnixNow => Time.DeviceNow.ToUnixTimeSeconds();

    public void Start(Action<RouteData> onRouteCompleted, Action<string> onRouteError) => Run(onRouteCompleted, onRouteError).Forget();

    /// <summary>
    /// Gives null for broken text and also for valid JSON that is not an object, such as a list.
    /// </summary>
    private static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Lenient) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Outcome Read(JsonObject answer, double routeTime)
    {
        try
        {
            return new(new RouteData(answer, (float)routeTime));
        }
        catch (InvalidDataException exception)
        {
            // MayRetry stays false: a router that answered is not asked again over plain HTTP
            // because its answer was incomplete.
            return new(null, exception.Message);
        }
    }

    private async Task Run(Action<RouteData> onRouteCompleted, Action<string> onRouteError)
    {
        // Each source is tried only if the one before gave null; the last always gives an outcome,
        // be it a route or an error.
        var (route, error, _) = SavedAnswer() ?? await AskSavedRouter() ?? await AskBuiltInRouters();
        // Ended before the callbacks, so that built-in routers still being asked do not go on
        // after the decision.
        life.End();
        if (route?.Localization is { } localization)
            LocalizationData.SetReservedLocalizationName(localization.Name);
        if (route is null)
            onRouteError(error);
        else
            onRouteCompleted(route);
    }

    private Outcome? SavedAnswer()
    {
        if (!config.TTL_ENABLE || Parse(Device.Preferences.Load(Router.KEY_ROUTE_RESPONSE, "")) is not { } saved)
            return null;
        // With a TTL of 600 and an answer saved 200 seconds ago, 400 remain. Without a time stamp
        // the result is null, which fails the test below, so the answer is dropped.
        var remaining = config.TTL - (UnixNow - RouteData.Value<long>(saved[SaveTime]));
        Log.Info($"{remaining}");
        if (remaining > 0 && Read(saved, routeTime: 0) is { Route: not null } outcome)
            return outcome;
        // Reached when the saved answer has expired, has no stamp or cannot be read as a route.
        Device.Preferences.Delete(Router.KEY_ROUTE_RESPONSE);
        return null;
    }

    private async Task<Outcome?> AskSavedRouter()
    {
        if (!LocalizationData.HasSavedRouteApi)
            return null;
        var address = LocalizationData.GetSavedRouterUrl();
        Trace("Has saved api: " + address);
        var outcome = await Ask(address);
        if (outcome.Route is not null)
            return outcome;
        Trace($"Error: {outcome.Error}, Clearing saved route and retry.");
        // One failed round is enough to forget the address; the null then sends Run on to the
        // built-in routers.
        LocalizationData.ClearSavedRouterUrl();
        return null;
    }

    private Task<Outcome> AskBuiltInRouters()
    {
        var decided = new TaskCompletionSource<Outcome>();
        var asking = config.ROUTE_APIS.Count;
        // With no address no Race would start, and the task would never complete.
        if (asking == 0)
            decided.SetResult(new(null, "No router is set."));
        foreach (var address in config.ROUTE_APIS)
            Race(address).Forget();
        return decided.Task;

        async Task Race(string address)
        {
            var outcome = await Ask(address);
            Trace(outcome.Route is null ? $"Route find error: {outcome.Error} from {address}" : "Route found from " + address);
            // The first route wins at once, while a failure decides only when it is the last one
            // out. With three routers, two failures leave asking at 1 and the third outcome
            // settles it either way. The count must come first in the condition so that it drops
            // every time, and TrySetResult tolerates a decision already made.
            if (--asking == 0 || outcome.Route is not null)
                decided.TrySetResult(outcome);
        }
    }

    /// <summary>A series of attempts on the secure scheme, and then another on the plain one.</summary>
    private async Task<Outcome> Ask(string address)
    {
        var url = QueryUrl(address);
        var outcome = await AskRepeatedly(url, address);
        // MayRetry is set only when the attempts have run out, so a route, an empty result or an
        // incomplete answer ends here.
        if (!outcome.MayRetry || !config.RETRY_WITH_UNSECURE_PROTOCOL_ON_ERROR)
            return outcome;
        Trace("Retry Unsecure.");
        return await AskRepeatedly(url.Replace("https://", "http://"), address);
    }

    private async Task<Outcome> AskRepeatedly(string url, string address)
    {
        var startTime = Time.RealtimeSinceStartup;
        // Counts repeats, not requests: with RETRY_TIMES at 2 up to three are sent.
        for (var currentRetry = 0; ; currentRetry++)
        {
            Trace("Start routing: " + url);
            var (text, error) = await life.Owned(Get(url));
            Log.Info("completed");
            var answer = Parse(text);
            // Checked before the error, since this verdict is final even when it comes with a
            // failing HTTP status.
            if (RouteData.Text(answer, "err") == nameof(ErrorCodes.empty_result))
                return new(null, nameof(ErrorCodes.empty_result));
            // An empty object falls through and is retried like an unreadable answer.
            if (error is null && answer is { Count: > 0 })
            {
                Trace($"Route received: {text} from {address}");
                return Accept(answer, Time.RealtimeSinceStartup - startTime);
            }

            error ??= "The answer cannot be read.";
            Trace("Error: " + error);
            if (currentRetry >= config.RETRY_TIMES)
                return new(null, error, MayRetry: true);
            Trace($"Retry: {currentRetry + 1}");
        }
    }

    private Outcome Accept(JsonObject answer, double routeTime)
    {
        // SavedAnswer measures age from this stamp, so it must be set before the answer is saved.
        answer[SaveTime] = UnixNow;
        Device.Preferences.Save(Router.KEY_ROUTE_RESPONSE, answer.ToJsonString());
        Trace($"Route Completed: {routeTime}s");
        return Read(answer, routeTime);
    }

    private async Task<(string Text, string? Error)> Get(string url)
    {
        // One limit covers both the response and the reading of its body.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(config.REQUEST_TIMEOUT_SEC), Time.Provider);
        try
        {
            using var response = await http.GetAsync(url, limit.Token);
            var text = await response.Content.ReadAsStringAsync(limit.Token);
            // The body is passed on even for a failing status, because AskRepeatedly looks for a
            // verdict in it.
            return (text, response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}");
        }
        catch (Exception exception)
        {
            // A saved address is whatever a router once said, so it can fail in more ways than a network does.
            return ("", limit.IsCancellationRequested ? "Request timeout" : exception.Message);
        }
    }

    private string QueryUrl(string address)
    {
        // The base offset ignores daylight saving; a zone at +3:30 gives 210.
        var zoneMinutes = (int)Time.Provider.LocalTimeZone.BaseUtcOffset.TotalMinutes;
        var localization = LocalizationData.GetReservedLocalizationName();
        // The order must match the placeholders {0} to {5} below. Each value is escaped there, so
        // that a character such as & cannot split the query.
        string[] values = [Device.BundleId, Device.Version, platform, $"{zoneMinutes}", localization, store];
        return address.TrimEnd('/')
            + string.Format("/?bid={0}&ver={1}&pf={2}&tzd={3}&ln={4}&bs={5}", [.. values.Select(Uri.EscapeDataString)]);
    }

    private void Trace(string step)
    {
        if (config.LOGGER)
            Log.Info("[Router] " + step);
    }

    /// <summary>
    /// A null Route marks a failure, and Error then says why.
    /// </summary>
    private sealed record Outcome(RouteData? Route, string Error = "", bool MayRetry = false);
}
