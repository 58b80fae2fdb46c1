namespace Trivo.Game.Menu;

public sealed class ShowLeaderBoardState(
    BoolVariable shouldShowLeaderboardDialog, ActionEvent showLeaderboardDialog,
    ActionEvent onLeaderboardDialogClosed, BoolVariable isEnteringGame)
    : State
{
    protected override void OnEnter() => Run().Forget();

    private async Task Run()
    {
        if (shouldShowLeaderboardDialog.Value)
        {
            var closed = Visit.Until(onLeaderboardDialogClosed);
            showLeaderboardDialog.Raise();
            await closed;
        }

        // The leaderboard may have been left for a new game. The rest then waits for the next visit, unless that game falls through.
        await Visit.Until(() => !isEnteringGame.Value);
        ChangeState<ShowTournamentRewardsState>();
    }
}
