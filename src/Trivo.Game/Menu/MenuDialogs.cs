/*
 * Gathers the menu's dialog spawners into one element, which has to be in the scene for them to
 * work. Most entries pair a signal with a function that builds the dialog, so a dialog is made
 * when its spawner calls for it, not when the group is. The reward, rating and profile views
 * supply spawners of their own.
 */
using Common.Spawner.Dialogs;
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class MenuDialogs
{
    /// <summary>Answers the menu's signals, and its back key, with their dialogs.</summary>
    public static Element Spawners(SharedAssets assets, MenuAssets menu)
    {
        var dialogs = assets.Ui.Dialogs;
        return Group(
            new SpawnDialogWithAction(() => ChestViews.Dialog(assets, menu), dialogs, menu.ShowChest),
            new SpawnDialogWithAction(() => RewardViews.LevelUp(assets, menu), dialogs, menu.ShowLevelUp),
            new SpawnDialogWithAction(() => RewardViews.TournamentReward(assets, menu), dialogs, menu.ShowTournamentReward),
            RewardViews.ShopRewards(assets, assets.Player.ResourcesToGive.AddResource, menu.OnRewardClosed),
            RatingViews.Spawners(assets, menu),
            ProfileViews.Spawners(assets),
            new SpawnDialogWithAction(() => SettingViews.Settings(assets), dialogs, menu.ShowSettings),
            new SpawnDialogWhenBackButtonIsPressed(SettingViews.Exit, dialogs));
    }
}
