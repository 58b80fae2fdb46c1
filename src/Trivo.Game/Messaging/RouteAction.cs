using VelnoraPlatform.Lumbra.Core;

namespace ServerIntegration.Base;

public interface IRouteAction
{
    void Invoke(ILumPacket packet);
}

/// <summary>One subscriber to the pushes of a route. Whatever it throws ends the connection.</summary>
public sealed record RouteAction<T>(Action<T>? Action) : IRouteAction
{
    public void Invoke(ILumPacket packet)
    {
        if (Action is null)
        {
            Log.Warning("Action is null at invocation time.");
            return;
        }

        var body = Contract.Whole(packet.GetBody<T>());
        try
        {
            Action(body);
        }
        catch (Exception exception)
        {
            // Unlike an unreadable body, this is the game's own fault and must not pass for a bad line.
            Log.Exception(exception);
            throw;
        }
    }
}
