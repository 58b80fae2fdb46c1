using VelnoraSDK.Router;

namespace VelnoraSDK.RouterService;

/// <summary>Asks which server to use, and whether this version may play.</summary>
public static class Router
{
    public const string KEY_ROUTER_URL = "router_url";
    public const string KEY_LOCALIZATION_NAME = "localization_name";
    public const string KEY_ROUTE_RESPONSE = "route_response";

    /// <summary>Calls exactly one of the callbacks, unless the scene ends first.</summary>
    public static void GetRouteData(HttpClient http, string routeApi, Action<RouteData> onRouteCompleted, Action<string> onRouteError)
    {
        var config = new RouterConfig { ROUTE_APIS = [routeApi], LOGGER = false };
        new RouteQuery(http, config, "android", StaticVariables.Market).Start(route =>
        {
            route.Localization?.SaveRouterUrl();
            onRouteCompleted(route);
        }, onRouteError);
    }
}
