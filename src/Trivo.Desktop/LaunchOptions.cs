using ServerIntegration;
using Trivo.Game.Wiring;

namespace Trivo.Desktop;

public enum RendererChoice { Auto, Cpu, Gpu }

/// <summary>What the command line asked for. With neither a router nor a server, the game runs its own.</summary>
public sealed record LaunchOptions(string DataDirectory, RendererChoice Renderer)
{
    public Uri? Router { get; init; }

    public Uri? Server { get; init; }

    public Uri? Remote => Router ?? Server;

    /// <summary>An account and its downloads belong to one server, so each other server has a folder of its own.</summary>
    public string PlayerDirectory => Remote is { } remote
        ? Path.Combine(DataDirectory, "servers", Uri.EscapeDataString($"{remote.IdnHost}_{remote.Port}{remote.AbsolutePath.TrimEnd('/')}"))
        : DataDirectory;

    public GameSettings SettingsFor(string? ownRouterUrl) => Server is null
        ? new() { RouterUrl = Router?.AbsoluteUri ?? ownRouterUrl! }
        : new() { ServerList = new ServerList(ServerIntegration.Server.Custom, Server.Host, Server.Port) };
}
