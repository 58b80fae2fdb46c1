/*
 * Shows the waiting level-up reward and settles it on closing. OnShow finds the reward, adds it to
 * the resources to give and spawns its items; OnClose logs it and has the server consume it, using
 * the field that OnShow filled.
 */
namespace Trivo.Game.Menu;

public sealed class LevelUpDialog(
    ResourceChangeDtoList resourcesToGive, HomeDataDtoVariable homeDataVariable, RewardRequestHandler rewardRequestHandler,
    AnalyticsManager analyticManager, UserResourcesSpawner resourceItemsSpawner, IntVariable playerLevel, ActionEvent onDialogClose)
    : CanvasDialog
{
    /// <summary>
    /// Null when no level-up reward waits; the dialog then gives and consumes nothing, but still
    /// raises onDialogClose.
    /// </summary>
    private UserRewardDto? reward;

    protected override void OnShow()
    {
        base.OnShow();
        reward = homeDataVariable.Value.UserRewards.Find(waiting => waiting.TransactionSource == TransactionSourceItemDto.LevelUp);
        if (reward is null)
            return;
        resourcesToGive.AddResources(reward.Rewards);
        resourceItemsSpawner.Spawn(reward.Rewards);
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (reward is not null)
        {
            var level = $"{playerLevel.Value}";
            analyticManager.ProgressionEvent(AnalyticsManager.ProgressionStatus.Complete, "LevelUp", level);
            analyticManager.LogSourceEvent(reward.Rewards, "LevelUp", level);
            rewardRequestHandler.ConsumeReward(reward.Id);
        }
        onDialogClose.Raise();
    }
}
