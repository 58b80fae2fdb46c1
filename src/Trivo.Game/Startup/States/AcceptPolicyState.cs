/*
 * Passes to the tutorial state, first asking for consent if the login data requires it.
 */
namespace Trivo.Game.Startup;

public sealed class AcceptPolicyState(
    ActionEvent showPolicyDialog, ActionEvent policyAccepted, LoginDataDtoVariable loginData,
    UserRequestHandler userRequestHandler) : LoadingState
{
    protected override void OnEnter()
    {
        // Subscribed before the dialog is requested, so an immediate acceptance is still heard.
        Visit.Listen(policyAccepted, () =>
        {
            userRequestHandler.AcceptAgreement();
            ChangeState<ShowTutorialState>();
        });
        if (loginData.Value.NeedAcceptAgreement)
            showPolicyDialog.Raise();
        else
            ChangeState<ShowTutorialState>();
    }
}
