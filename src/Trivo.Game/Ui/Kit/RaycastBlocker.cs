namespace Trivo.Game.Ui;

/// <summary>Swallows every touch on the scene while a signal says so. Dialogs lie above it and stay usable.</summary>
public sealed class RaycastBlocker(BoolEvent raycastBlockEvent, Node blockerObject) : Component
{
    public static RaycastBlocker Build(BoolEvent raycastBlockEvent)
    {
        var blocker = new Node("Blocker").Fill().Blocking().Inactive();
        return Group(blocker).Fill().With(new RaycastBlocker(raycastBlockEvent, blocker));
    }

    protected override void Awake() => Node.BringToFront();

    protected override void OnEnable() => WhileEnabled(raycastBlockEvent, blockerObject.SetActive);
}
