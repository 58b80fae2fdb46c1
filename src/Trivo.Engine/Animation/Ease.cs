namespace Trivo.Engine.Animation;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InOutSine, OutCubic, InBack, OutBack, OutBounce, OutElastic, OutFlash }

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The progress at a time from 0 to 1; exactly 0 before and exactly 1 after.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        // A flash that blinks only once is a plain ease-out.
        Ease.OutQuad or Ease.OutFlash => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * MathF.Tau / 0.3f),
        _ => t,
    };

    /// <summary>The progress of a stretch of a longer clip, which runs from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static float Between(this Ease ease, float start, float end, float t) => ease.At((t - start) / (end - start));

    private static float Bounce(float x) => x switch
    {
        < 1 => x * x,
        < 2 => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        _ => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };
}
