namespace VelnoraSDK.Router;

/// <summary>The rules of a router query.</summary>
public sealed class RouterConfig
{
    /// <summary>Those that the configurable <see cref="Router"/> follows.</summary>
    public static RouterConfig Current => Runtime.Slot<RouterConfig>();

    /// <summary>All are asked at once, and the first answer wins.</summary>
    public IReadOnlyList<string> ROUTE_APIS { get; set; } =
        [ServerIntegration.ServerList.LocalRouterUrl, $"http://127.0.0.1:{ServerIntegration.ServerList.DefaultPort}"];

    public bool LOGGER { get; set; } = BuildSetting.Instance.DevelopmentBuild;

    /// <summary>Whether a saved answer younger than <see cref="TTL"/> seconds stands in for asking.</summary>
    public bool TTL_ENABLE { get; set; }

    public int TTL { get; set; } = 180;

    public int REQUEST_TIMEOUT_SEC { get; set; } = 5;

    public int RETRY_TIMES { get; set; } = 3;

    public bool RETRY_WITH_UNSECURE_PROTOCOL_ON_ERROR { get; set; } = true;
}
