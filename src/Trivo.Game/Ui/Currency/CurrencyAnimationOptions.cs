/*
 * Settings for the stages of the currency animation: the burst around the spawn point, the flight
 * to the target and the target's punch. CurrencyAnimator uses Default where it is given null.
 */
namespace Velnora.CurrencyAnimation;

public sealed record CurrencyAnimationOptions
{
    /// <summary>When false, a piece is only switched off on arrival, for its pool.</summary>
    public bool DestroyCurrencyAfterAnimation { get; init; } = true;

    public float CurrencyDuration { get; init; } = 0.65f;

    public float CurrencyEndScale { get; init; } = 0.5f;

    /// <summary>The ease of the target's punch.</summary>
    public Ease CurrencyEase { get; init; } = Ease.InBack;

    public bool ScaleTargetAfterAnimation { get; init; } = true;

    public float TargetEndScale { get; init; } = 1.1f;

    /// <summary>
    /// Half of the punch: growing and shrinking back take this long each.
    /// </summary>
    public float TargetScaleDuration { get; init; } = 0.03f;

    /// <summary>
    /// The first piece waits too: they leave after 0.1, 0.2, 0.3.
    /// </summary>
    public float DelayBetweenCurrencies { get; init; } = 0.1f;

    public float SpawnRadius { get; init; } = 250;

    public float SpawnAnimationDuration { get; init; } = 0.45f;

    public Ease SpawnEase { get; init; } = Ease.OutBack;

    public bool ScaleOnSpawn { get; init; }

    public float SpawnStartScale { get; init; } = 0.5f;

    public float SpawnEndScale { get; init; } = 1.1f;

    /// <summary>
    /// Differs from a plain new only in ScaleOnSpawn.
    /// </summary>
    public static CurrencyAnimationOptions Default() => new() { ScaleOnSpawn = true };
}
