namespace Velnora.MenuCarousel;

/// <summary>How an item looks by its closeness to the centre.</summary>
public sealed class CarouselItemBehaviour : Component
{
    public bool Scale { get; init; }

    public float SelectedScale { get; init; } = 1;

    public float DeselectedScale { get; init; } = 0.75f;

    public bool Rotate { get; init; }

    public float SelectedRotation { get; init; }

    public float DeselectedRotation { get; init; }

    public bool SiblingIndex { get; init; }

    public float WhenToChangeSiblingIndex { get; init; } = 0.8f;

    public bool FadeCanvasGroup { get; init; }

    public float SelectedAlpha { get; init; } = 1;

    public float DeselectedAlpha { get; init; } = 0.5f;

    /// <param name="progress">1 at the centre, 0 one place away.</param>
    public void ApplyBehaviour(Node item, float progress, bool flip)
    {
        // An item that has come to rest a hair off the centre must still be drawn unscaled, and so sharp.
        var closeness = progress > 0.999f ? 1 : Math.Max(0, progress);
        if (Scale)
            item.Scale = new Vector2(float.Lerp(DeselectedScale, SelectedScale, closeness));
        if (Rotate)
            item.Rotation = (flip ? -1 : 1) * float.Lerp(DeselectedRotation, SelectedRotation, closeness);
        if (SiblingIndex && progress >= WhenToChangeSiblingIndex)
            item.BringToFront();
        if (FadeCanvasGroup)
            item.Alpha = float.Lerp(DeselectedAlpha, SelectedAlpha, closeness);
    }
}
