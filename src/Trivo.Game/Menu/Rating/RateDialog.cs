/*
 * Takes a star rating and decides where it leads. Until the first tap the stars fill and empty in
 * a loop; a tap ends that, fixes the score and enables Confirm. Whichever dialog comes last raises
 * onRatingProcessCompleted: this one, unless it has handed over to the feedback dialog.
 */
namespace Trivo.Game.Menu;

public sealed record StarButton(Button Button, Image Image);

/// <summary>Asks for stars. A high score goes on to the store, a low one to the feedback dialog.</summary>
public sealed class RateDialog(
    ActionEvent feedBackDialogAction, IntVariable rateDialogScore, RatingRequestHandler ratingRequestHandler,
    ActionEvent onRatingProcessCompleted, BuildSetting buildSetting, Sprite starOn, Sprite starOff, IReadOnlyList<StarButton> starButtons,
    Button confirmButton) : CanvasDialog
{
    private Lifetime? starAnimation;
    private bool shouldShowFeedbackDialog;
    private int score = -1;

    public float StarsFillingTime { get; init; } = 0.2f;

    protected override void OnEnable()
    {
        WhileEnabled(confirmButton.Clicked, Confirm);
        foreach (var (index, star) in starButtons.Index())
            WhileEnabled(star.Button.Clicked, () => Rate(index + 1));
    }

    protected override void Start()
    {
        confirmButton.Interactable = false;
        // The loop has no exit of its own, so it gets a lifetime that Rate can end before the
        // dialog does.
        AnimateStars(starAnimation = new Lifetime(this)).Forget();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (!shouldShowFeedbackDialog)
            onRatingProcessCompleted.Raise();
    }

    private async Task AnimateStars(Owner animation)
    {
        for (var step = 0; ; step++)
        {
            // A triangle wave: with 5 stars, steps 0, 3, 5, 7 and 10 show 0, 3, 5, 3 and 0, and
            // then it repeats.
            ShowScore(starButtons.Count - Math.Abs(step % (2 * starButtons.Count) - starButtons.Count));
            await animation.Delay(StarsFillingTime);
        }
    }

    private void ShowScore(int stars)
    {
        foreach (var (index, star) in starButtons.Index())
            star.Image.Sprite = index < stars ? starOn : starOff;
    }

    private void Rate(int stars)
    {
        // Ended first, or the next step would draw over the chosen stars.
        starAnimation?.End();
        ShowScore(score = stars);
        confirmButton.Interactable = true;
    }

    private void Confirm()
    {
        if (score < GlobalSettings.ScoreToOpenStoreRating)
        {
            rateDialogScore.SetValue(score);
            feedBackDialogAction.Raise();
            // Has to be set before Close, because OnClose reads it to decide whether the rating is
            // complete.
            shouldShowFeedbackDialog = true;
        }
        else
        {
            StoreIntent.RatingPage(buildSetting.SelectedStoreList, Device.BundleId).Start();
            ratingRequestHandler.SubmitUserRate(new UserRateDto { Rate = score });
        }
        Close();
    }
}
