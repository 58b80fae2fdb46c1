/*
 * Keeps one shared set of build choices: the store, the platform and the endpoint that the game
 * should talk to. Callers set the properties first and then call the matching method;
 * OnServerSelected and OnCustomServerChanged are what turn those choices into CurrentServer. The
 * static members read from the instance that Runtime.Slot gives. The debug console is built from a
 * template on activation and destroyed on deactivation.
 */
namespace VelnoraSDK.Router;

/// <summary>The store that this build is sold in, which the game reads, and the endpoint choices of a developer's tools.</summary>
public sealed class BuildSetting
{
    private Element? debugConsole;

    public enum Stores { CafeBazaar, Myket }

    public enum EndpointTypes { Router, FromList, Custom }

    public enum Platforms { android, ios, Windows, MacOS, Linux }

    public static BuildSetting Instance => Runtime.Slot<BuildSetting>();

    public static bool UseRouter => Instance.EndPointType == EndpointTypes.Router;

    public static Server Server => Instance.CurrentServer;

    public static string ServerName => UseRouter ? "Router" : Server.Name;

    public Stores SelectedStoreList { get; set; }

    public Platforms SelectedPlatform { get; set; }

    public EndpointTypes EndPointType { get; set; }

    public ServerList? SelectedServerList { get; set; }

    /// <summary>
    /// An index into the selected list's servers, as paired with each name by GetServerNames; it
    /// must lie within that list when OnServerSelected runs.
    /// </summary>
    public int SelectedServerIndex { get; set; }

    public string Name { get; set; } = "";

    public string Ip { get; set; } = "";

    public int Port { get; set; }

    public string? AddressableUrl { get; set; }

    public bool DevelopmentBuild { get; set; }

    public Func<Element>? DebugConsoleTemplate { get; set; }

    /// <summary>
    /// Setting Name, Ip or Port alone leaves this unchanged until OnCustomServerChanged runs.
    /// </summary>
    public Server CurrentServer { get; private set; } = new();

    public bool IsCustomMode => EndPointType == EndpointTypes.Custom;

    public bool IsFromListMode => EndPointType == EndpointTypes.FromList;

    public bool IsFromListOrCustomMode => IsFromListMode || IsCustomMode;

    public static BuildSetting LoadInstance(Stores store)
    {
        Instance.SelectedStoreList = store;
        Instance.OnDevelopmentBuildChoose();
        return Instance;
    }

    public static IEnumerable<(string Name, Platforms Value)> GetPlatformNames() =>
        Enum.GetValues<Platforms>().Select(platform => ($"{platform}", platform));

    public IEnumerable<(string Name, int Index)> GetServerNames() =>
        SelectedServerList?.Servers.Select((server, index) => (server.Name, index)) ?? [];

    /// <summary>
    /// Logs the choice that EndPointType already holds and changes nothing.
    /// </summary>
    public void SetEndPoint() => Log.Info($"{EndPointType}");

    public void SetPlatform() => Log.Info($"Platform selected: {SelectedPlatform}");

    public void OnServerSelected()
    {
        Log.Info("OnServerSelected");
        // Deconstructing the picked server also fills Name, Ip, Port and AddressableUrl, so a
        // custom server starts from its values. Without a list the current server stays.
        if (SelectedServerList is not null)
            (Name, Ip, Port, _, AddressableUrl) = CurrentServer = SelectedServerList.Servers[SelectedServerIndex];
        Log.Info("CurrentServer.Name " + CurrentServer.Name);
    }

    public void OnCustomServerChanged() => CurrentServer = new Server(Name, Ip, Port, new Vector4(0.5f, 1, 1, 1), AddressableUrl);

    /// <summary>
    /// Only reports a missing template; the load goes on, and ActivateDebugConsole later returns
    /// without doing anything.
    /// </summary>
    public void OnDevelopmentBuildChoose()
    {
        if (DevelopmentBuild && DebugConsoleTemplate is null)
            Log.Error("The debug console's template is not set.");
    }

    public void ActivateDebugConsole()
    {
        if (DebugConsoleTemplate is null)
            return;
        Stage.Current.Keep(debugConsole = DebugConsoleTemplate());
        debugConsole.SetActive(true);
        Log.Info("In-game debug console instantiated and activated.");
    }

    public void DeactivateDebugConsole()
    {
        // The field is null until a first activation, and then there is nothing to destroy.
        debugConsole?.Destroy();
        Log.Info("In-game debug console deactivated and destroyed.");
    }
}
