namespace Trivo.Engine.Animation;

/// <summary>A change over time. It plays from the next frame and ends silently with its owner.</summary>
public sealed class Tween : Ticker
{
    public const int Forever = -1;

    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? onComplete;
    private Ease ease = Ease.OutQuad;
    private float delay, elapsed;
    private int loopsLeft = 1;
    private bool isYoyo, isBackwards;

    /// <param name="begin">Called when the tween starts, to read its start values; returns what applies a progress from 0 to 1.</param>
    internal Tween(Owner owner, float duration, Func<Action<float>> begin) : base(owner) => (Duration, this.begin) = (duration, begin);

    internal float Duration { get; }

    public Tween Eased(Ease curve) => Set(() => ease = curve);

    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    /// <param name="yoyo">Whether every second run goes backwards.</param>
    public Tween Looped(int count = Forever, bool yoyo = false) => Set(() => (loopsLeft, isYoyo) = (count, yoyo));

    public Tween InRealtime() => Set(() => IsRealtime = true);

    public Tween OnComplete(Action callback) => Set(() => onComplete += callback);

    /// <summary>Takes the tween off the loop, for a sequence that plays it by hand.</summary>
    internal (float Length, Func<Action<float>> Begin) Surrender()
    {
        Kill();
        return (delay + Duration, Begin);

        Action<float> Begin()
        {
            var run = begin();
            return seconds =>
            {
                var isOver = seconds >= delay + Duration;
                run(isOver ? 1 : ease.Between(delay, delay + Duration, seconds));
                if (isOver)
                    onComplete?.Invoke();
            };
        }
    }

    internal override void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed < delay)
            return;
        apply ??= begin();
        var isOver = elapsed >= delay + Duration - Time.Tolerance;
        var t = isOver ? 1 : (elapsed - delay) / Duration;
        apply(ease.At(isBackwards ? 1 - t : t));
        if (!isOver || !IsPlaying)
            return;

        if (loopsLeft == Forever || --loopsLeft > 0)
        {
            elapsed -= Duration;
            isBackwards = isYoyo && !isBackwards;
            return;
        }

        Kill();
        onComplete?.Invoke();
        if (Owner.IsAlive)
            Complete();
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
