/*
 * Builds and destroys elements in answer to signals, variables or the back button. The base class
 * holds the one reference to the newest node, while the subclasses decide when to call Spawn and
 * DestroySpawnedObject, by subscribing in OnEnable or polling in Update. Presence is asked of the
 * node itself, so one that was destroyed elsewhere counts as gone.
 */
namespace Trivo.Game.Ui;

/// <summary>Builds a template under a parent, or at the top of the scene, and remembers the last one built.</summary>
public class SpawnObjectConditionally(Func<Element> template, Node? parent) : Component
{
    private Node? lastSpawned;

    protected bool HasSpawned => lastSpawned is { IsAlive: true };

    /// <summary>
    /// The template runs anew on each call, and a null parent is resolved to the current stage's
    /// scene only at that moment.
    /// </summary>
    public virtual void Spawn() => lastSpawned = (parent ?? Stage.Current.Scene).Add(template().Node);

    public virtual void DestroySpawnedObject()
    {
        lastSpawned?.Destroy();
        // Forgetting the node makes a second call do nothing.
        lastSpawned = null;
    }

    protected void SpawnUnlessPresent()
    {
        if (!HasSpawned)
            Spawn();
    }
}

public sealed class SpawnObjectWithAction(Func<Element> template, Node? parent, ISignal actionEvent)
    : SpawnObjectConditionally(template, parent)
{
    protected override void OnEnable() => WhileEnabled(actionEvent, Spawn);
}

public sealed class SpawnAndDestroyWithEvent(Func<Element> template, Node? parent, ISignal spawnEvent, ISignal destroyEvent)
    : SpawnObjectConditionally(template, parent)
{
    protected override void OnEnable()
    {
        // A repeated spawn signal leaves the living node as it is.
        WhileEnabled(spawnEvent, SpawnUnlessPresent);
        WhileEnabled(destroyEvent, DestroySpawnedObject);
    }
}

public sealed class SpawnAndDestroyWithBoolVariable(Func<Element> template, Node? parent, BoolEvent boolEvent)
    : SpawnObjectConditionally(template, parent)
{
    protected override void OnEnable() => WhileEnabled(boolEvent, value =>
    {
        if (value && !HasSpawned)
            Spawn();
        else
            DestroySpawnedObject();
    });
}

public sealed class SpawnObjectWhenBackButtonIsPressed(Func<Element> template, Node? parent, bool ignoreIfPreviousSpawnedExists = true)
    : SpawnObjectConditionally(template, parent)
{
    protected override void Update()
    {
        // With the flag true, a press is ignored while the last node lives; with it false, each
        // press builds another.
        if (Input.BackPressed && !(ignoreIfPreviousSpawnedExists && HasSpawned))
            Spawn();
    }
}

public sealed class SpawnObjectWithBoolVariable(Func<Element> template, Node? parent, BoolVariable boolVariable)
    : SpawnObjectConditionally(template, parent)
{
    public bool SpawnOnEnable { get; init; } = true;

    public bool SpawnOnChanged { get; init; } = true;

    public bool DestroyIfValueIsFalse { get; init; } = true;

    protected override void OnEnable()
    {
        // Covers a variable that is already true on enabling.
        if (SpawnOnEnable && boolVariable.Value)
            Spawn();
        if (SpawnOnChanged)
            WhileEnabled(boolVariable, OnChanged);
    }

    private void OnChanged(bool value)
    {
        if (value)
            Spawn();
        else if (DestroyIfValueIsFalse)
            DestroySpawnedObject();
    }
}
