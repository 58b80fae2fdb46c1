using ServerIntegration;
using VelnoraSDK;

namespace Trivo.Game.Wiring;

/// <summary>What differs from one build or installation of the game to the next. The defaults suit a local server run by itself.</summary>
public sealed record GameSettings
{
    public string RouterUrl { get; init; } = ServerList.LocalRouterUrl;

    public ServerList ServerList { get; init; } = new();

    public BuildSetting.Stores Store { get; init; } = BuildSetting.Stores.CafeBazaar;

    /// <summary>Where the pages and the content are unless they are set: beside the fixed server, or else beside the router.</summary>
    public string WebRoot => ServerList.GetServerAddress() is { Server: not Server.RouteBased } server
        ? $"http://{server.Url}:{server.Port}"
        : RouterUrl.TrimEnd('/');

    /// <summary>For a fixed server only: a router names the content address itself.</summary>
    public string ContentUrl { get => field ?? $"{WebRoot}/content"; init; }

    public string TermsUrl { get => field ?? $"{WebRoot}/terms"; init; }

    /// <summary>Holds until the server has named its own.</summary>
    public string SupportUrl { get => field ?? $"{WebRoot}/support"; init; }

    public Urls PlatformUrls { get => field ?? new Urls($"{WebRoot}/platform", $"{WebRoot}/platform"); init; }

    /// <summary>For a server in the game's own process, which the game waits for, and starts anew at a retry.</summary>
    public IBuiltInServer? BuiltInServer { get; init; }

    public string MetrixAppId { get; init; } = "trivolocalbuild";

    public bool LogConnectionEvents { get; init; } = true;

    /// <summary>How long a request waits for its reply before the connection counts as lost, and the player may start over.</summary>
    public int RequestTimeoutSeconds { get; init; } = 20;

    /// <summary>
    /// How often the game pings, and how long a pong may be late before the connection counts as lost: a server that has
    /// stopped, or a line that has gone dead, even in one direction only, is found at rest as well as while a reply is awaited.
    /// </summary>
    public TimeSpan KeepAlive { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Carries every HTTP call of the game, which follows redirects by its own rules.</summary>
    public HttpMessageHandler HttpHandler { get; init; } =
        new SocketsHttpHandler { Proxy = new DirectToLoopbackProxy(), AllowAutoRedirect = false };
}
