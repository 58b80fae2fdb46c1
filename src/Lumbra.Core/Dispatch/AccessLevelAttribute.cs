/*
 * Decides whether a packet may reach a handler method. CanAccess creates the access level anew for
 * each packet and awaits its verdict; LumHandler.Process makes this check before it runs the
 * method.
 */
namespace VelnoraPlatform.Lumbra.Core;

public interface IAccessLevel
{
    Task<bool> CanProcess(ILumClient client, ILumPacket packet);
}

/// <summary>Guards a route with an <see cref="IAccessLevel"/>. A refusal sends no reply unless the access level does.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class AccessLevelAttribute(Type accessLevelType) : Attribute
{
    /// <summary>
    /// Checked when reflection builds the attribute, so a wrong type already fails the handler's
    /// constructor.
    /// </summary>
    protected Type AccessLevelType { get; } = accessLevelType.IsAssignableTo(typeof(IAccessLevel))
        ? accessLevelType
        : throw new ArgumentException("must derived from IAccessLevel!");

    public async Task<bool> CanAccess(ILumClient client, ILumPacket packet)
    {
        var accessLevel = (IAccessLevel)Activator.CreateInstance(AccessLevelType)!;
        var allowed = await accessLevel.CanProcess(client, packet);
        if (!allowed)
            Console.WriteLine("access denied to route : " + packet.ToRoute);
        return allowed;
    }
}
