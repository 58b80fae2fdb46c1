/*
 * GetServerAddress turns the chosen Server into a host and a port. RouteBased gives an empty host
 * and port -1, because there the address has to come from the router's answer.
 */
namespace ServerIntegration;

public enum Server { RouteBased, Development, Production, Local, DeveloperMachine1, DeveloperMachine2, Custom }

/// <summary>Which game server to play on: the one the router names, or a fixed one.</summary>
public sealed record ServerList(Server Server = Server.RouteBased, string Url = "", int Port = ServerList.DefaultPort)
{
    public const string Loopback = "localhost";
    public const int DefaultPort = 8005;

    public static string LocalRouterUrl => $"http://{Loopback}:{DefaultPort}";

    public string DevelopmentHost { get; init; } = Loopback;

    public string ProductionHost { get; init; } = Loopback;

    public string DeveloperMachineHost { get; init; } = Loopback;

    /// <summary>
    /// Url and Port count for Custom alone: Local with Port 9000 still gives port 8005. A value
    /// without an arm throws, so a new member of the enum needs its own arm here.
    /// </summary>
    public ServerAddress GetServerAddress() => Server switch
    {
        Server.RouteBased => new(Server, "", -1),
        Server.Development => new(Server, DevelopmentHost, DefaultPort),
        Server.Production => new(Server, ProductionHost, DefaultPort),
        Server.Local => new(Server, Loopback, DefaultPort),
        Server.DeveloperMachine2 => new(Server, DeveloperMachineHost, DefaultPort),
        Server.Custom => new(Server, Url, Port),
        _ => throw new ArgumentOutOfRangeException(nameof(Server), Server, null),
    };

    public readonly record struct ServerAddress(Server Server, string Url, int Port);
}
