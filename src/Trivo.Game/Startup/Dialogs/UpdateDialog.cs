/*
 * Offers or demands a new version, depending on the data it was given. Button handlers are
 * attached on each enable, while OnShow reads the data afresh, so the data must be filled before
 * the dialog is shown.
 */
namespace Trivo.Game.Startup;

/// <summary>It stays open when the store does: the player may come back without having updated.</summary>
public sealed class UpdateDialog(
    UpdateDialogData updateDialogData, IReadOnlyList<Button> updateButtons, Button continueButton,
    ScrollView changelogScrollRect, Label changelogText)
    : CanvasDialog
{
    public IReadOnlyList<Element> SoftUpdateObjects { get; init; } = [];

    public IReadOnlyList<Element> ForceUpdateObjects { get; init; } = [];

    public void OpenUpdateUrl() => Device.OpenUrl(updateDialogData.NewVersionUrl);

    public void CallContinueButtonAction()
    {
        // Closes first, so the callback runs after the dialog has been told to go.
        Close();
        updateDialogData.OnContinueButtonClicked?.Invoke();
    }

    protected override void OnEnable()
    {
        foreach (var updateButton in updateButtons)
            WhileEnabled(updateButton.Clicked, OpenUpdateUrl);
        WhileEnabled(continueButton.Clicked, CallContinueButtonAction);
    }

    protected override void OnShow()
    {
        base.OnShow();
        changelogText.Text = updateDialogData.Changelog ?? "";
        // A null or blank changelog hides the whole scroll view instead of leaving an empty box.
        changelogScrollRect.SetActive(!string.IsNullOrWhiteSpace(changelogText.Text));
        changelogScrollRect.VerticalNormalizedPosition = 1;

        // An undefined update type throws here, before either group of elements is switched.
        var isSoft = updateDialogData.UpdateType switch
        {
            UpdateType.Soft => true,
            UpdateType.Force => false,
            var other => throw new ArgumentOutOfRangeException(nameof(updateDialogData), other, null),
        };
        SoftUpdateObjects.SetActive(isSoft);
        ForceUpdateObjects.SetActive(!isSoft);
    }
}
