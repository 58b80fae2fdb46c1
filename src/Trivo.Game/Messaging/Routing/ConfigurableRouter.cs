using VelnoraSDK.RouterService;

namespace VelnoraSDK.Router;

/// <summary>The router for other games and tools: its caller sets every rule, and it follows no redirection to another router.</summary>
public static class Router
{
    public static void GetRouteData(
        HttpClient http, string platform, string buildStore, Action<RouteData> onRouteCompleted, Action<string> onRouteError) =>
        new RouteQuery(http, RouterConfig.Current, platform, buildStore).Start(route =>
        {
            Log.Info($"routeTime {route.RouteTime}");
            Log.Info($"routeData.localization.name is {route.Localization?.Name}");
            onRouteCompleted(route);
        }, onRouteError);
}
