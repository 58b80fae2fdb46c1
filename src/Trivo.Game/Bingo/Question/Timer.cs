/*
 * Drains RemainingTime by the frame time while running and draws its share of maxTime as fill and
 * colour. When nothing is left it stops and raises OnTimeOut. AddTime tweens RemainingTime upward
 * while Update goes on draining it, so both write the same value.
 */
namespace GamePlay.Timers;

/// <summary>A countdown bar that changes colour as it drains.</summary>
public sealed class Timer(Image filledImage, Gradient gradient) : Component
{
    private Tween? refill;
    private float maxTime;

    public Signal OnTimeOut { get; } = new();

    public bool IsRunning { get; private set; }

    public float RemainingTime { get; private set; }

    public void StartTimer(float seconds)
    {
        refill?.Kill();
        (RemainingTime, maxTime, IsRunning) = (seconds, seconds, true);
    }

    public void StopTimer() => IsRunning = false;

    public void AddTime(float seconds)
    {
        // With a maxTime of 10 and 4 left, adding 3 refills towards 7. Adding 8 makes 12, above
        // the maximum, so the timer restarts with 12 as its new full length.
        var total = RemainingTime + seconds;
        if (total > maxTime)
        {
            StartTimer(total);
            return;
        }

        // Time bought at the last moment must not run out before the refill has begun.
        refill?.Kill();
        refill = this.Tween(RemainingTime, total, 0.5f, remaining => RemainingTime = remaining);
    }

    protected override void Awake() => Show(1);

    protected override void Update()
    {
        if (!IsRunning)
            return;
        RemainingTime -= Time.Delta;
        Show(RemainingTime / maxTime);
        if (RemainingTime > 0 || refill is { IsPlaying: true })
            return;
        // Cleared before the signal, so that a listener may call StartTimer without having its new
        // run switched off here.
        IsRunning = false;
        OnTimeOut.Raise();
    }

    private void Show(float share)
    {
        filledImage.FillAmount = share;
        filledImage.Tint = gradient.Evaluate(filledImage.FillAmount);
    }
}
