/*
 * Shows the selected card with a countdown to its question and the penalty for the player.
 * OnEnable fills the view from cardSelectedVariable and playerVariable, which must be set by then,
 * and Update runs the clock. The panel leaves when the question is revealed, not when the clock
 * reaches zero.
 */
using GamePlay.Pvp.ChooseCategory;

namespace GamePlay.Pvp.CardSelected;

/// <summary>The chosen card, the seconds until its question, and what missing it would cost the player.</summary>
public sealed class PvpCardSelectedPanel(
    PvpQuestionCard questionCard, PvpInfoCard profile, Label clockTxt, ShowAndHideAnimation showAndHideAnimation,
    PvpCardSelectedVariable cardSelectedVariable, PvpPlayerDtoVariable playerVariable, PvpGameHandler gameHandler) : Component
{
    /// <summary>
    /// Below zero the clock stands still, which is also the state when there was no selection to
    /// show.
    /// </summary>
    private float time = -1;
    private int shownSeconds = -1;

    protected override void OnEnable()
    {
        WhileEnabled(gameHandler.OnQuestionRevealed, _ => Leave().Forget());
        if (cardSelectedVariable.Value is not { } selected)
        {
            Log.Error("PvpCardSelectedPanel: dto is null");
            return;
        }

        var seconds = Math.Max(0, (int)ServerTime.SecondsUntil(selected.QuestionRevealTime));
        ShowClock(seconds);
        // The extra second makes up for the cast in Update, which cuts fractions off. With 3
        // seconds left, time starts at 4, the next frame gives 3.98 and still shows 3, and 0 stays
        // up for the last second.
        time = seconds + 1;
        questionCard.Set(selected.SelectedCard);
        profile.Show();
        profile.Set(playerVariable.Value!, selected.Punishment != 0 ? $"{selected.Punishment} امتیاز منفی " : "امتیاز منفی ندارد");
        showAndHideAnimation.Show().Forget();
    }

    protected override void Update()
    {
        if (time < 0)
            return;
        time -= Time.Delta;
        ShowClock((int)time);
    }

    private void ShowClock(int seconds)
    {
        // Update calls this each frame; without the check the label would be punched each time
        // instead of once a second.
        if (seconds == shownSeconds)
            return;
        (shownSeconds, clockTxt.Text) = (seconds, $"{seconds}");
        clockTxt.PunchScale(0.35f, 0.3f, vibrato: 4);
    }

    private async Task Leave()
    {
        await showAndHideAnimation.Hide();
        Destroy();
    }
}
