/*
 * Goes straight on to the rating when there is nothing to give; otherwise it waits for the dialogs
 * to go, raises the animation and leaves on its completion event.
 */
namespace Trivo.Game.Menu;

/// <summary>Flies what was won into the wallet, once no dialog hides it.</summary>
public sealed class ShowResourceAnimationState(
    DialogManager dialogManager, ActionEvent animateResources, ResourceChangeDtoList resourcesToGive,
    ActionEvent onCurrencyAnimationCompleted, BoolEvent showRaycastBlocker) : State
{
    protected override void OnEnter()
    {
        if (resourcesToGive.Count == 0)
            ChangeState<ShowRateDialogState>();
        else
            Animate().Forget();
    }

    private async Task Animate()
    {
        showRaycastBlocker.Raise(true);
        // Tied to the visit, so the blocker is lifted however the state is left.
        Visit.OnEnd(() => showRaycastBlocker.Raise(false));
        Visit.Listen(onCurrencyAnimationCompleted, ChangeState<ShowRateDialogState>);
        await Visit.Until(() => !dialogManager.IsShowingAnyDialog);
        animateResources.Raise();
    }
}
