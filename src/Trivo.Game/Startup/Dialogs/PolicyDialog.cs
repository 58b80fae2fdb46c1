/*
 * Asks the player to accept the terms; accepting raises onPolicyAccepted and then closes the
 * dialog.
 */
namespace Trivo.Game.Startup;

public sealed class PolicyDialog(Button acceptButton, Button policyButton, Button quitButton, ActionEvent onPolicyAccepted, string termsUrl)
    : CanvasDialog
{
    protected override void Start()
    {
        Listen(acceptButton.Clicked, OnAcceptButtonClicked);
        Listen(policyButton.Clicked, OnPolicyButtonClicked);
        Listen(quitButton.Clicked, OnQuitButtonClicked);
    }

    private static void OnQuitButtonClicked() => Device.Quit();

    private void OnAcceptButtonClicked()
    {
        onPolicyAccepted.Raise();
        Close();
    }

    /// <summary>
    /// Leaves the dialog open, so the player can still accept or quit after reading.
    /// </summary>
    private void OnPolicyButtonClicked() => Device.OpenUrl(termsUrl);
}
