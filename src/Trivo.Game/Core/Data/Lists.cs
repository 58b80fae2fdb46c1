/*
 * Names the closed list types without adding behaviour. IntList and IntListScriptableObject act
 * alike but cannot stand in for each other.
 */
namespace Trivo.Game.Core;

public sealed class FloatListScriptableObject : ListScriptableObject<float>;
public sealed class IntListScriptableObject : ListScriptableObject<int>;
public sealed class ShortListScriptableObject : ListScriptableObject<short>;
public sealed class StringListScriptableObject : ListScriptableObject<string>;
public sealed class IntList : ListScriptableObject<int>;
public sealed class PowerUpsListVariable : ListScriptableObject<PowerUpDto>;

/// <summary>An authored list that is only read.</summary>
public class ReadOnlyListScriptableObject<T>(params IReadOnlyList<T> values)
{
    /// <summary>
    /// An array passed in is held, not copied.
    /// </summary>
    public IReadOnlyList<T> Values => values;
}
