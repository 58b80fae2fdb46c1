/*
 * Turns drags on an area into horizontal distances for the carousel, scaled by the sensitivity: 40
 * across becomes 20 at 0.5.
 */
namespace Velnora.MenuCarousel;

public sealed class CarouselInput(DragArea eventTrigger, float dragSensitivity = 0.5f) : Component
{
    public ISignal OnClick => eventTrigger.Touched;

    public Signal<float> OnDrag { get; } = new();

    public ISignal OnDragEnd => eventTrigger.DragEnded;

    protected override void Awake() => Listen(eventTrigger.Dragged, delta => OnDrag.Raise(dragSensitivity * delta.X));
}
