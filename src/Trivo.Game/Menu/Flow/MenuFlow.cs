/*
 * Wires the menu's chain of states to the variables, events and tutorials they work with. The
 * states choose their successors themselves, by type, so a state that another one changes to has
 * to be in the list built here. The node that carries the machine is also the parent under which
 * both tutorial states put their panels.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class MenuFlow
{
    /// <summary>The after-game chain, on the node that holds its tutorials.</summary>
    public static MenuStateMachine Build(SharedAssets assets, MenuAssets menu, Button crownChestIcon, Node platformCoinIcon)
    {
        var (player, ui) = (assets.Player, assets.Ui);
        var tutorials = new Node("Tutorials").Fill();
        // Listed in the order in which the chain runs. Adding a step also means changing the
        // ChangeState calls of the state before it.
        return tutorials.With(new MenuStateMachine(
            new ShowChestState(player.Wallet, menu.OnChestClosed, menu.ChestToOpen, menu.ShowChest),
            new ShowLevelUpState(menu.ShowLevelUp, player.ShouldShowLevelUp, menu.OnLevelUpClosed),
            new ShowLeaderBoardState(
                assets.Play.ShouldShowLeaderboard, menu.ShowLeaderboard, menu.OnLeaderboardClosed, menu.IsEnteringGame),
            new ShowTournamentRewardsState(
                player.HomeData, menu.TournamentRewardToGive, menu.ShowTournamentReward, menu.OnTournamentRewardClosed),
            new ShowResourceAnimationState(
                ui.Dialogs, menu.AnimateResources, player.ResourcesToGive, menu.OnCurrencyAnimationCompleted, ui.BlockRaycast),
            new ShowRateDialogState(player.HomeData, menu.ShowRate, menu.OnRatingCompleted),
            new ShowVelnoraShopTutorialState(() => TutorialViews.VelnoraShop(platformCoinIcon), tutorials, player.Settings),
            new ShowCrownChestTutorialState(
                player.HomeData, crownChestIcon, () => TutorialViews.CrownChest(crownChestIcon.Node), tutorials, player.Settings),
            new FinishedMenuFlowState(menu.OnRewardClosed, menu.OpenChest, menu.ChestToOpen, player.ResourcesToGive)));
    }
}
