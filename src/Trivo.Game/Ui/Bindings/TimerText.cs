namespace Trivo.Game.Ui;

public enum TimerType { Normal, Digital }

/// <summary>A countdown to a server time, written into a label.</summary>
public sealed class TimerText(Label text, TimerType timerType = TimerType.Normal) : Component
{
    private string prefixText = "";
    private DateTimeOffset finishTime;
    private long? shownSeconds;

    public Signal OnTimerFinished { get; } = new();

    public bool IsRunning { get; private set; }

    public void StartTimer(DateTimeOffset target)
    {
        (finishTime, IsRunning, shownSeconds) = (target, true, null);
        Write();
    }

    public void StartTimer(TimeSpan duration) => StartTimer(ServerTime.Now + duration);

    public void StartTimer(double seconds) => StartTimer(TimeSpan.FromSeconds(seconds));

    public void StopTimer() => IsRunning = false;

    public void SetPrefixText(string prefix)
    {
        (prefixText, shownSeconds) = (prefix, null);
        if (IsRunning)
            Write();
    }

    protected override void Update()
    {
        if (!IsRunning)
            return;
        // The label is written first, so that whatever a listener writes into it stays.
        Write();
        if (ServerTime.Now < finishTime)
            return;
        IsRunning = false;
        OnTimerFinished.Raise();
    }

    protected override void OnDisable() => IsRunning = false;

    private void Write()
    {
        var seconds = (long)(finishTime - ServerTime.Now).TotalSeconds;
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        var time = timerType == TimerType.Digital ? TimeUtilities.ToDigitalTimerText(seconds) : TimeUtilities.ToTimerText(seconds);
        // Prefixes and durations end in a space of their own, for whatever follows them: one space between, none at the ends.
        text.Text = string.Join(' ', new[] { prefixText, time }.Select(part => part.Trim()).Where(part => part.Length > 0));
    }
}
