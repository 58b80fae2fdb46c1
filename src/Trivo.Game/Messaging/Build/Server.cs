/*
 * Describes an endpoint by value and lets two records count as equal when their tints differ only
 * by rounding.
 */
namespace VelnoraSDK.Router;

/// <summary>An endpoint that a developer can pick.</summary>
public sealed record Server(string Name, string Ip, int Port, Vector4 PlayModeTint, string? AddressableUrl)
{
    private const float SameTint = 9.99999944e-11f;

    public Server() : this("Local", ServerIntegration.ServerList.Loopback, 8080, Vector4.One, null) { }

    /// <summary>
    /// The limit is on the squared distance, so tints less than about 0.00001 apart match.
    /// </summary>
    public bool Equals(Server? other) => other is not null
        && (Name, Ip, Port, AddressableUrl) == (other.Name, other.Ip, other.Port, other.AddressableUrl)
        && Vector4.DistanceSquared(PlayModeTint, other.PlayModeTint) < SameTint;

    /// <summary>
    /// Leaves the tint out, since equal servers may differ slightly in it and must still hash
    /// alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Name, Ip, Port, AddressableUrl);
}

public sealed record ServerList(params IReadOnlyList<Server> Servers);
