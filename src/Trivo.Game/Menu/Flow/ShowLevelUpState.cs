/*
 * Goes on to the leaderboard when the level-up dialog closes, or at once when the flag is down.
 */
namespace Trivo.Game.Menu;

public sealed class ShowLevelUpState(ActionEvent showLevelUpDialog, BoolVariable shouldShowLevelUpDialog, ActionEvent onLevelUpDialogClosed)
    : State
{
    protected override void OnEnter()
    {
        Visit.Listen(onLevelUpDialogClosed, ChangeState<ShowLeaderBoardState>);
        if (shouldShowLevelUpDialog.Value)
            showLevelUpDialog.Raise();
        else
            ChangeState<ShowLeaderBoardState>();
    }

    /// <summary>
    /// Lowered on leaving, so another run does not show it again.
    /// </summary>
    protected override void OnExit() => shouldShowLevelUpDialog.SetValue(false);
}
