/*
 * Holds the localization part of a router's answer and keeps two values in the device's
 * preferences between starts: the router address and the localization name. RouteQuery asks the
 * saved address before the built-in ones, and sends the saved name with each query.
 */
using System.Text.Json.Nodes;

namespace VelnoraSDK.RouterService;

/// <param name="RouterUrl">The router that later starts should ask instead of the built-in one.</param>
public sealed record LocalizationData(string Name, string LiveopsUrl, JsonNode? MetaData, string? RouterUrl)
{
    public static bool HasSavedRouteApi => Device.Preferences.Has(Router.KEY_ROUTER_URL);

    public static string GetSavedRouterUrl() => Device.Preferences.Load(Router.KEY_ROUTER_URL, "");

    public static void ClearSavedRouterUrl() => Device.Preferences.Delete(Router.KEY_ROUTER_URL);

    public static string GetReservedLocalizationName() => Device.Preferences.Load(Router.KEY_LOCALIZATION_NAME, "");

    public static void SetReservedLocalizationName(string localizationName) =>
        Device.Preferences.Save(Router.KEY_LOCALIZATION_NAME, localizationName);

    internal void SaveRouterUrl()
    {
        // An answer without an address leaves the one saved earlier in place.
        if (RouterUrl is not null)
            Device.Preferences.Save(Router.KEY_ROUTER_URL, RouterUrl);
    }
}
