/*
 * Declares the checks that handler methods carry as attributes: that the client has logged in, and
 * that the body has the type its route needs.
 */
using VelnoraPlatform.Lumbra.Core.DTO;
using static TrivoService.SharedClasses.SharedTypes.Error.ErrorCode;

namespace Trivo.LocalServer.Messaging;

internal sealed class LoggedInAttribute() : AccessLevelAttribute(typeof(LoggedInAccess));

internal sealed class BodyAttribute<T>() : RequiredBodyAttribute(typeof(T), (int)InvalidBodyType, "The body does not fit the route.");

internal sealed class LoggedInAccess : IAccessLevel
{
    public async Task<bool> CanProcess(ILumClient client, ILumPacket packet)
    {
        if (client is Connection { PlayerId: not null })
            return true;

        // False alone tells the client nothing, so the refusal is sent first, under the request's
        // MessageId.
        await client.Response(new Error((int)AccessDenied, "Log in first."), packet.MessageId);
        return false;
    }
}
