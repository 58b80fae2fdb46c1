/*
 * Puts the shared question on screen at each show and runs the chosen action before closing.
 */
namespace Trivo.Game.Ui;

public sealed class YesOrNoDialog(
    YesOrNoData yesOrNoData, Label titleText, Label messageText, Label yesButtonText, Label noButtonText, Button yesButton, Button noButton)
    : CanvasDialog
{
    private Lifetime? asking;

    protected override void OnShow()
    {
        base.OnShow();
        (titleText.Text, messageText.Text) = (yesOrNoData.Title, yesOrNoData.Message);
        (yesButtonText.Text, noButtonText.Text) = (yesOrNoData.YesButtonText, yesOrNoData.NoButtonText);
        InputController?.AllowClosing(yesOrNoData.CanCloseDialog);
        // A new lifetime for each show keeps a reused dialog from answering twice.
        asking = new Lifetime(this);
        // The action is looked up at the click, not now, so refilling the data meanwhile changes
        // the answer.
        asking.Listen(yesButton.Clicked, () => Answer(yesOrNoData.InvokeOnYes));
        asking.Listen(noButton.Clicked, () => Answer(yesOrNoData.InvokeOnNo));
    }

    protected override void OnClose()
    {
        base.OnClose();
        asking?.End();
    }

    private void Answer(Action action)
    {
        action();
        Close();
    }
}
