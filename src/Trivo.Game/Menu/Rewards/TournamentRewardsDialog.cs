/*
 * Shows one tournament prize and settles it when its button is clicked. OnEnable takes the reward
 * out of the variable, which must be set by then, and passes the same object to Claim, which
 * consumes it on the server, queues its items for animation, logs them and closes.
 */
using System.Globalization;

namespace Trivo.Game.Menu;

/// <summary>One tournament prize. Its button is the only way out.</summary>
public sealed class TournamentRewardsDialog(
    UserRewardDtoVariable tournamentRewardDtoVariable, ActionEvent onDialogClose, UserResourcesSpawner resourceItemsSpawner,
    Button claimButton, ResourceChangeDtoList resourcesToAnimate, AnalyticsManager analyticsManager, LoginDataDtoVariable loginData,
    RewardRequestHandler rewardRequestHandler, Element physicalRewardNote) : CanvasDialog
{
    protected override void OnEnable()
    {
        // Kept, because the variable moves on to the next prize while this dialog is still on screen.
        var reward = tournamentRewardDtoVariable.Value!;
        resourceItemsSpawner.Spawn(reward.Rewards);
        physicalRewardNote.SetActive(reward.HasPhysicalReward);
        WhileEnabled(claimButton.Clicked, () => Claim(reward));
    }

    private void Claim(UserRewardDto reward)
    {
        rewardRequestHandler.ConsumeReward(reward.Id);
        // Physical items are left out: of 100 coins and a physical prize, only the coins are
        // added.
        resourcesToAnimate.AddResources(reward.Rewards.Where(change => !change.IsPhysical));
        ReportSource(reward);
        if (reward.HasPhysicalReward)
            Device.OpenUrl(loginData.Value.SupportUrl);
        onDialogClose.Raise();
        Close();
    }

    private void ReportSource(UserRewardDto reward)
    {
        // A null Meta becomes an empty text, which long.Parse rejects; the error is logged, so
        // that Claim still goes on to close the dialog.
        try
        {
            var tournamentId = long.Parse($"{reward.Meta}", CultureInfo.InvariantCulture);
            analyticsManager.LogSourceEvent(reward.Rewards, "TournamentReward", tournamentId.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            analyticsManager.ErrorEvent(error.Message);
        }
    }
}
