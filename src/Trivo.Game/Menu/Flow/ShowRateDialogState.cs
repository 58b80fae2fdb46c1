/*
 * Goes on to the shop tutorial when the rating is completed, or at once when the home data does
 * not ask for one.
 */
namespace Trivo.Game.Menu;

public sealed class ShowRateDialogState(HomeDataDtoVariable homeData, ActionEvent showRateDialog, ActionEvent onRatingProcessCompleted)
    : State
{
    protected override void OnEnter()
    {
        Visit.Listen(onRatingProcessCompleted, ChangeState<ShowVelnoraShopTutorialState>);
        if (homeData.Value.ShouldShowRateDialog)
            showRateDialog.Raise();
        else
            ChangeState<ShowVelnoraShopTutorialState>();
    }

    /// <summary>
    /// The chain can run again on the same home data.
    /// </summary>
    protected override void OnExit() => homeData.Value.ShouldShowRateDialog = false;
}
