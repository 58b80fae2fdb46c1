/*
 * Shows one message with a single button; Initialize copies the data into the labels and keeps it
 * for the click.
 */
namespace Trivo.Game.Ui;

public sealed class MessageDialog(Label titleText, Label messageText, Label okButtonText, Button okButton)
    : CanvasDialog, IDataDialog<MessageDialogData>
{
    private MessageDialogData? data;

    public void Initialize(MessageDialogData newData)
    {
        data = newData;
        (titleText.Text, messageText.Text, okButtonText.Text) = (data.Title, data.Message, data.OkButtonText);
        InputController?.AllowClosing(data.CanBeClosed);
    }

    protected override void OnEnable() => WhileEnabled(okButton.Clicked, OnOk);

    private void OnOk()
    {
        // The action runs before Close, so whatever it opens starts while this dialog is still up.
        data?.OnOkButtonClicked?.Invoke();
        Close();
    }
}
