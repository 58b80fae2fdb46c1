/*
 * Sends the score that RateDialog left in rateDialogScore, together with a typed comment.
 */
namespace Trivo.Game.Menu;

/// <summary>Asks why the score was low. Sent or not, closing it ends the rating.</summary>
public sealed class FeedBackDialog(
    ActionEvent onRatingProcessCompleted, Button feedBackConfirmButton, TextField feedbackInputField,
    RatingRequestHandler ratingRequestHandler, IntVariable rateDialogScore) : CanvasDialog
{
    protected override void OnEnable()
    {
        // The field starts without text, so the button waits for TextChanged, which disables it
        // again when the text is cleared.
        feedBackConfirmButton.Interactable = false;
        WhileEnabled(feedBackConfirmButton.Clicked, Confirm);
        WhileEnabled(feedbackInputField.TextChanged, comment => feedBackConfirmButton.Interactable = comment.Length > 0);
        feedbackInputField.Focus();
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Raised here rather than in Confirm, so that leaving without sending also completes the
        // rating.
        onRatingProcessCompleted.Raise();
    }

    private void Confirm()
    {
        // The reply is not awaited; the dialog closes at once.
        ratingRequestHandler.SubmitUserRate(new UserRateDto { Rate = rateDialogScore.Value, Comment = feedbackInputField.Text });
        feedBackConfirmButton.Interactable = false;
        Close();
    }
}
