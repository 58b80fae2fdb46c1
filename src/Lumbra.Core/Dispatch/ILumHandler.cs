/*
 * Sets out what takes routed packets and how a route is joined.
 */
namespace VelnoraPlatform.Lumbra.Core;

public interface ILumHandler
{
    const string AddressSeparator = "/";

    IEnumerable<string> ActionAddresses { get; }

    Task Process(ILumClient client, ILumPacket packet);

    /// <summary>
    /// A null part keeps its separator: "a" and null give "a/".
    /// </summary>
    static string PackRoutes(params string?[]? routes) => string.Join(AddressSeparator, routes ?? []);
}
