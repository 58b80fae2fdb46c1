/*
 * Moves the card between the place it was picked from and the middle of the dialog, and sets the
 * triggers for the reveal and the fade. The clips are read here for their lengths, which time the
 * moves, the wait and the destruction, so the animator must play the same clips on those triggers.
 * After Show comes either Cancel, or ShowQuestion and then Fade, which destroys the dialog.
 */
namespace GamePlay.Question;

public sealed record ReadyClips(AnimationClip Show, AnimationClip Hide, AnimationClip ShowQuestion, AnimationClip Fade);

/// <summary>Brings the picked card up from where it lay, and takes it back or turns it into the question.</summary>
public sealed class ReadyToAnswerDialogAnimation(
    Animator animator, ReadyClips clips, Node questionCard, Node finalPosition, Vector3Variable startPosition)
    : DialogAnimation(animator, clips.Hide)
{
    public const string ShowQuestionTrigger = "Scale", FadeTrigger = "Fade";

    /// <summary>
    /// A share of the clip's length, not seconds: a clip of 0.4 s with 0.5 gives a move of 0.2 s.
    /// </summary>
    public float MoveCardShowTiming { get; init; } = 0.5f;

    public float MoveCardHideTiming { get; init; } = 0.5f;

    public ActionEvent? OnShowQuestion { get; set; }

    public ActionEvent? OnFade { get; set; }

    public override void Show()
    {
        base.Show();
        questionCard.WorldPosition = startPosition.Value;
        MoveCard(finalPosition.WorldPosition, clips.Show.Length * MoveCardShowTiming);
    }

    public void Cancel()
    {
        Hide();
        MoveCard(startPosition.Value, clips.Hide.Length * MoveCardHideTiming);
    }

    public async Task ShowQuestion()
    {
        Animator!.SetTrigger(ShowQuestionTrigger);
        await DelayMilliseconds(clips.ShowQuestion.Milliseconds);
        OnShowQuestion?.Raise();
    }

    public void Fade()
    {
        Animator!.SetTrigger(FadeTrigger);
        this.After(clips.Fade.Length, () =>
        {
            OnFade?.Raise();
            Destroy();
        });
    }

    private void MoveCard(Vector2 place, float duration)
    {
        // A Cancel during the opening move would otherwise leave two tweens pulling the card to
        // different places.
        questionCard.KillTweens();
        questionCard.MoveToWorld(place, duration).Eased(Ease.Linear);
    }
}
