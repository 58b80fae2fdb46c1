namespace Trivo.Game.Menu;

/// <summary>Hands out the prizes of ended tournaments, one dialog each.</summary>
public sealed class ShowTournamentRewardsState(
    HomeDataDtoVariable homeData, UserRewardDtoVariable tournamentRewardToGive,
    ActionEvent showTournamentRewardDialog, ActionEvent onTournamentRewardDialogClosed) : State
{
    protected override void OnEnter()
    {
        Visit.Listen(onTournamentRewardDialogClosed, OnClaimed);
        ShowNext();
    }

    private static bool IsTournamentReward(UserRewardDto reward) =>
        reward.TransactionSource == TransactionSourceItemDto.TournamentWinnerReward;

    private void ShowNext()
    {
        if (homeData.Value.UserRewards.Find(IsTournamentReward) is not { } prize)
        {
            ChangeState<ShowResourceAnimationState>();
            return;
        }

        tournamentRewardToGive.SetValue(prize);
        showTournamentRewardDialog.Raise();
    }

    /// <summary>The chain can run again on the same home data, which must then no longer offer the prize.</summary>
    private void OnClaimed()
    {
        homeData.Value.UserRewards.Remove(tournamentRewardToGive.Value!);
        ShowNext();
    }
}
