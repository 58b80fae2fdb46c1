namespace VelnoraPlatform.Lumbra.Core;

/// <summary>Names the area of a handler class, or the operation of a handler method.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class LumRouteAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
