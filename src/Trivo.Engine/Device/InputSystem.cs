/*
 * Queues each host call as a closure; Dispatch runs the queue in order of arrival, each closure
 * under the runtime's guard. Hit-testing therefore sees the stage as it is at delivery, not when
 * the host called. One gesture is followed at a time: Press picks a press handler and a drag
 * handler, Move may turn the press into a drag, and Release or a cancel ends both through
 * EndGesture.
 */
namespace Trivo.Engine.Devices;

/// <summary>Takes the host's pointer and key events, in canvas space, and delivers them in the next frame by hit-testing.</summary>
public sealed class InputSystem
{
    /// <summary>How far the pointer may stray before a press becomes a drag.</summary>
    private const float DragThreshold = 20;

    private readonly Runtime runtime;
    private readonly Queue<Action> events = [];
    private readonly DrawOrder order = new();
    private IPressHandler? pressed;
    private IDragHandler? draggable;
    /// <summary>
    /// The pointer advances only when a drag is delivered, so the first delta covers the whole way
    /// from the press: down at x = 100, a move to 115 does nothing, one to 125 passes the threshold
    /// and drags by 25.
    /// </summary>
    private Vector2 pointer, pressedAt;
    private bool isDragging;

    internal InputSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Whether a text field has the keyboard.</summary>
    public bool IsTyping => Focus is not null;

    internal IKeyHandler? Focus { get; set; }

    internal bool BackPressed { get; set; }

    internal bool PointerPressed { get; private set; }

    public void PointerDown(Vector2 point) => events.Enqueue(() => Press(point));

    public void PointerMove(Vector2 point) => events.Enqueue(() => Move(point));

    public void PointerUp(Vector2 point) => events.Enqueue(() => Release(point));

    /// <summary>Ends the press without a click, as when the system takes a touch away.</summary>
    public void PointerCancel() => events.Enqueue(EndGesture);

    /// <param name="notches">Positive away from the user.</param>
    public void Wheel(Vector2 point, float notches) => events.Enqueue(() => Usable<IWheelHandler>(HitTest(point))?.OnWheel(notches));

    public void Type(string text) => events.Enqueue(() => Focus?.OnText(text));

    public void KeyDown(Key key) => events.Enqueue(() =>
    {
        if (key == Key.Back)
            BackPressed = true;
        else
            Focus?.OnKey(key);
    });

    /// <summary>The topmost node that stops the pointer at a point.</summary>
    public Node? HitTest(Vector2 point)
    {
        order.Collect(runtime.Stage.Root);
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].Catches(point))
                return order[i].Node;
        }

        return null;
    }

    public PointerShape ShapeAt(Vector2 point) => HitTest(point)?.GetInParents<IPressHandler>() switch
    {
        IKeyHandler => PointerShape.Text,
        { CanBePressed: true } => PointerShape.Hand,
        _ => PointerShape.Arrow,
    };

    internal void Dispatch()
    {
        // Cleared before the queue is drained, so what this dispatch sets lasts until the next
        // one, unless consumed.
        BackPressed = PointerPressed = false;
        while (events.TryDequeue(out var deliver))
            runtime.Guard(deliver, static action => action());
    }

    /// <summary>
    /// Tests only the handler that the parent search returns; if that one is unusable, nothing
    /// further up takes its place.
    /// </summary>
    private static T? Usable<T>(Node? hit) where T : class =>
        hit?.GetInParents<T>() is Component { IsActiveAndEnabled: true, Node.IsInteractableInScene: true } handler ? handler as T : null;

    private void Press(Vector2 point)
    {
        EndGesture();
        PointerPressed = true;
        pointer = pressedAt = point;
        // Dropped before OnPress, so that a handler which takes the focus there keeps it.
        Focus = null;
        var hit = HitTest(point);
        draggable = Usable<IDragHandler>(hit);
        pressed = hit?.GetInParents<IPressHandler>() is { CanBePressed: true } handler ? handler : null;
        draggable?.OnTouch();
        pressed?.OnPress(point);
    }

    private void Move(Vector2 point)
    {
        if (draggable is not Component { IsActiveAndEnabled: true })
            return;
        if (!isDragging && Vector2.Distance(point, pressedAt) > DragThreshold)
        {
            isDragging = true;
            // Clears the pressed handler, so the release that ends a drag cannot click.
            LetGo();
        }

        if (!isDragging || point == pointer)
            return;
        draggable.OnDrag(point - pointer);
        pointer = point;
    }

    private void Release(Vector2 point)
    {
        // Moves first, so that a release far from the press can still become a drag. The candidate
        // is read after that, because Move may clear it, and before EndGesture, which does.
        Move(point);
        var candidate = pressed;
        EndGesture();
        if (candidate is { CanBePressed: true } && HitTest(point)?.GetInParents<IPressHandler>() == candidate)
            candidate.OnClick();
    }

    /// <summary>
    /// Empties the fields before the callbacks run, so a callback that throws leaves no stale
    /// gesture behind.
    /// </summary>
    private void EndGesture()
    {
        var dragged = isDragging ? draggable : null;
        (draggable, isDragging) = (null, false);
        LetGo();
        if (dragged is Component { IsAlive: true })
            dragged.OnDragEnd();
    }

    private void LetGo()
    {
        var held = pressed;
        pressed = null;
        if (held is Component { IsAlive: true })
            held.OnRelease();
    }
}
