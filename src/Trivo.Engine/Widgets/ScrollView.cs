namespace Trivo.Engine.Widgets;

/// <summary>A window onto taller content, moved by dragging, with inertia, and by the wheel.</summary>
public sealed class ScrollView(Element content) : Component, IDragHandler, IWheelHandler, ILayout
{
    /// <summary>The share of its speed that a fling keeps after one second.</summary>
    private const float Inertia = 0.04f;
    private const float RestingSpeed = 20;

    private float velocity;
    private float dragged;
    private bool isDragging;

    public Node Content { get; } = content.Node;

    /// <summary>Units scrolled by one notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 140;

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Content.Height - Node.Height);

    /// <summary>Units of content above the top of the view.</summary>
    public float Offset
    {
        get => Content.Y;
        set => Content.Y = Math.Clamp(value, 0, Range);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set => (Offset, velocity) = ((1 - value) * Range, 0);
    }

    void IDragHandler.OnTouch() => velocity = 0;

    void IDragHandler.OnDrag(Vector2 delta)
    {
        isDragging = true;
        dragged += delta.Y;
        Offset += delta.Y;
    }

    void IDragHandler.OnDragEnd() => isDragging = false;

    void IWheelHandler.OnWheel(float notches) => (Offset, velocity) = (Offset - notches * ScrollSensitivity, 0);

    void ILayout.Arrange() => Offset = Offset;

    protected override void OnAttached()
    {
        Node.Clips = Node.CatchesPointer = true;
        Add(Content.At(Anchor.Top).FillWidth());
    }

    protected override void Update()
    {
        var seconds = Time.UnscaledDelta;
        if (seconds <= 0)
            return;
        if (isDragging || dragged != 0)
            velocity = float.Lerp(velocity, dragged / seconds, Math.Min(1, 20 * seconds));
        else if (Math.Abs(velocity) > RestingSpeed)
            (Offset, velocity) = (Offset + velocity * seconds, velocity * MathF.Pow(Inertia, seconds));
        dragged = 0;
    }
}
