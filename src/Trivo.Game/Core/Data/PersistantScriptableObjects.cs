namespace Trivo.Game.Core;

/// <summary>Holds the shared assets for the whole run.</summary>
public sealed class PersistantScriptableObjects(params IReadOnlyList<object> scriptableObjects)
    : SingleInstance<PersistantScriptableObjects>
{
    public IReadOnlyList<object> ScriptableObjects => scriptableObjects;
}
