/*
 * Picks the date to count to and leaves the counting to TimerText. When that timer finishes, Set
 * runs again and chooses the next phase.
 */
namespace Trivo.Game.Ui;

/// <summary>A tournament's countdown: to its start, then to its end, then the word that it has ended.</summary>
public sealed class SetRemainingTime(TimerText timerText, Label remainingTimeText) : Component
{
    private TrivoTournamentDto? tournament;

    public Signal OnTimerFinished { get; } = new();

    public void Set(TrivoTournamentDto newTournament)
    {
        tournament = newTournament;
        if (tournament.StartDate > ServerTime.Now)
            CountDown(tournament.StartDate, "تا شروع ");
        else if (tournament.FinishDate > ServerTime.Now)
            CountDown(tournament.FinishDate, "تا پایان ");
        else
            ShowEnded();
    }

    protected override void OnEnable() => WhileEnabled(timerText.OnTimerFinished, () =>
    {
        // With a start at 10:00 and an end at 12:00, the signal at 10:00 starts the count to
        // 12:00, and the one at 12:00 shows the ended text. Listeners are told after the label is
        // up to date.
        Set(tournament!);
        OnTimerFinished.Raise();
    });

    private void CountDown(DateTimeOffset target, string prefix)
    {
        timerText.StartTimer(target);
        timerText.SetPrefixText(prefix);
    }

    private void ShowEnded()
    {
        // A timer still running would write over the text below.
        timerText.StopTimer();
        remainingTimeText.Text = "پایان یافته";
    }
}
