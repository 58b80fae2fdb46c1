/*
 * Builds a table of routes by reflection when a handler is constructed, and looks each packet up
 * in it. MapActions finds the marked methods and AddAction stores each as a delegate, with its
 * access and body checks under the same route. Process then runs the gate, PreProcess, the checks
 * and the action, in that order. Routes given to AddHandler go on to another handler, which does
 * its own checking.
 */
using System.Reflection;
using LumAction = System.Func<VelnoraPlatform.Lumbra.Core.ILumClient, VelnoraPlatform.Lumbra.Core.ILumPacket, System.Threading.Tasks.Task>;

namespace VelnoraPlatform.Lumbra.Core;

/// <summary>Turns packets into calls of the public methods marked with <see cref="LumRouteAttribute"/>.</summary>
public abstract class LumHandler : ILumHandler
{
    protected readonly Dictionary<string, LumAction> actions = [];
    protected readonly Dictionary<string, AccessLevelAttribute> actionAccessLevelChecks = [];
    protected readonly Dictionary<string, RequiredBodyAttribute> actionRequiredBodyChecks = [];
    protected readonly Dictionary<string, ILumHandler> handlerActions = [];
    private string? name;

    /// <summary>
    /// Runs before the constructor body of a derived class, so overrides of MapActions, AddAction
    /// or Name must not need anything set there.
    /// </summary>
    protected LumHandler() => MapActions();

    public virtual IEnumerable<string> ActionAddresses => actions.Keys;

    public virtual string Name => name ??= GetType().GetCustomAttribute<LumRouteAttribute>(inherit: false)?.Name ?? "";

    public virtual LumHandler AddAction(string? address, LumAction action)
    {
        if (string.IsNullOrWhiteSpace(address))
            return this;

        // Name "game" and address "join" give the key "game/join"; with a blank Name the key is
        // "join". Process compares whole keys, case included.
        var route = string.IsNullOrWhiteSpace(Name) ? address : ILumHandler.PackRoutes(Name, address);
        actions[route] = action;
        if (First<AccessLevelAttribute>(action.Method) is { } accessCheck)
            actionAccessLevelChecks[route] = accessCheck;
        if (First<RequiredBodyAttribute>(action.Method) is { } bodyCheck)
            actionRequiredBodyChecks[route] = bodyCheck;
        return this;
    }

    /// <summary>
    /// A method without a route attribute gives a null address, which adds nothing.
    /// </summary>
    public virtual LumHandler AddAction(LumAction action) => AddAction(First<LumRouteAttribute>(action.Method)?.Name, action);

    /// <summary>Passes whole routes on to another handler.</summary>
    public virtual LumHandler AddHandler(ILumHandler handler, IEnumerable<string> actions)
    {
        foreach (var route in actions)
            handlerActions[route] = handler;
        return this;
    }

    public virtual async Task Process(ILumClient client, ILumPacket packet)
    {
        if (actions.Count + handlerActions.Count == 0 || !packet.HasRoute || !await CanProcess(client, packet))
            return;

        // Comes ahead of the lookup and both checks, so an override cannot count on their outcome.
        await PreProcess(client, packet);

        var route = packet.ToRoute;
        if (actions.TryGetValue(route, out var action))
        {
            // Access is checked before the body, so a refused sender gets no error about its body.
            // Either refusal ends the whole call, forwarding included.
            if (actionAccessLevelChecks.TryGetValue(route, out var accessCheck) && !await accessCheck.CanAccess(client, packet))
                return;
            if (actionRequiredBodyChecks.TryGetValue(route, out var bodyCheck) && !await bodyCheck.CanCastBody(client, packet))
                return;
            await action(client, packet);
        }

        // Not an alternative to the action above: a route in both tables runs the action first,
        // then the other handler.
        if (handlerActions.TryGetValue(route, out var handler))
            await handler.Process(client, packet);
    }

    protected virtual void MapActions()
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        foreach (var method in GetType().GetMethods(Public))
        {
            // A static method needs no target, an instance method is bound to this handler. A
            // marked method with other parameters or another return type makes CreateDelegate
            // throw, and so the constructor.
            if (First<LumRouteAttribute>(method) is { } route)
                AddAction(route.Name, method.IsStatic ? method.CreateDelegate<LumAction>() : method.CreateDelegate<LumAction>(this));
        }
    }

    protected virtual Task<bool> CanProcess(ILumClient client, ILumPacket packet) => Task.FromResult(true);

    protected virtual Task PreProcess(ILumClient client, ILumPacket packet) => Task.CompletedTask;

    /// <summary>
    /// An override without the attribute takes it from the method it overrides.
    /// </summary>
    private static T? First<T>(MethodInfo method) where T : Attribute => method.GetCustomAttributes<T>(inherit: true).FirstOrDefault();
}

/// <summary>A handler whose routes all take the same body.</summary>
public abstract class LumHandler<T> : LumHandler
{
    /// <summary>
    /// Holds the body of the latest packet only.
    /// </summary>
    protected T? message;

    protected override Task PreProcess(ILumClient client, ILumPacket packet)
    {
        // A body that cannot be read as T throws here, before any action runs.
        message = packet.GetBody<T>();
        return base.PreProcess(client, packet);
    }
}
