/*
 * Runs the menu's chain of dialogs from start to finish with scripted answers. The constructor
 * subscribes to the signals that ask for a dialog and notes each one in steps, then builds the
 * flow and adds it to the scene. A test fills in player data, steps the host so the chain reaches
 * its first dialog, and raises the closing signals through Answer. It then compares steps with the
 * expected order and checks which state the flow rests in.
 */
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.User;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Game.Menu;

/// <summary>The chain by itself: the tests answer its signals in place of the dialogs.</summary>
public sealed class MenuFlowTests : OfflineMenuTest
{
    private readonly MenuAssets menu = new();
    private readonly List<string> steps = [];
    private readonly Button crownChest = new Button().Sized(400, 200).At(200, 500);
    private readonly MenuStateMachine flow;

    public MenuFlowTests()
    {
        menu.ShowChest.Subscribe(() => steps.Add($"{menu.ChestToOpen.Value!.ResourceItem}"));
        menu.ShowLevelUp.Subscribe(() => steps.Add("level"));
        menu.ShowLeaderboard.Subscribe(() => steps.Add("leaderboard"));
        menu.ShowTournamentReward.Subscribe(() => steps.Add($"prize{menu.TournamentRewardToGive.Value!.Id}"));
        menu.ShowRate.Subscribe(() => steps.Add("rate"));
        // The animation answers itself: it empties the resources and raises completion inside the
        // handler, so no test passes that signal to Answer.
        menu.AnimateResources.Subscribe(() =>
        {
            steps.Add("fly");
            Assets.Player.ResourcesToGive.Clear();
            menu.OnCurrencyAnimationCompleted.Raise();
        });
        // Marked as seen before the flow is built, so the shop tutorial takes no part in the
        // expected steps.
        Assets.Player.Settings.SetHasSeenVelnoraShopTutorial(true);
        Scene.Add(crownChest);
        flow = Scene.Add(MenuFlow.Build(Assets, menu, crownChest, new Node().Sized(100)));
    }

    private HomeDataDto Home => Assets.Player.HomeData.Value;

    [Fact]
    public void Each_step_comes_once_in_order_and_a_second_run_offers_no_prize_again()
    {
        // The golden chest has amount 0 and is passed over, so the first chest offered is the
        // wooden one.
        Assets.Player.Wallet.AddResources([0.Of(GoldenChest), 2.Of(WoodenChest)]);
        Assets.Player.ShouldShowLevelUp.SetValue(true);
        Assets.Play.ShouldShowLeaderboard.SetValue(true);
        Assets.Player.ResourcesToGive.AddResource(5.Of(Coin));
        // Reward 2 comes from a level-up, not a tournament win, so the prizes shown are 1 and 3.
        Home.UserRewards = [Prize(1), new() { Id = 2, TransactionSource = TransactionSourceItemDto.LevelUp }, Prize(3)];
        Home.ShouldShowRateDialog = true;
        Host.Step();

        Answer(menu.OnChestClosed, menu.OnLevelUpClosed, menu.OnLeaderboardClosed);
        // Two prizes need two closings; the fly-in then completes unaided, and the rate dialog is
        // next.
        Answer(menu.OnTournamentRewardClosed, menu.OnTournamentRewardClosed, menu.OnRatingCompleted);
        // The test lowers the leaderboard flag itself but leaves UserRewards alone, so the lack of
        // a second prize1 after CrownChest shows that given prizes are not offered again.
        Assets.Play.ShouldShowLeaderboard.SetValue(false);
        menu.ChestToOpen.SetValue(new() { ResourceItem = CrownChest, Amount = 1 });
        Answer(menu.OpenChest, menu.OnChestClosed);

        Assert.Equal(["WoodenChest", "level", "leaderboard", "prize1", "prize3", "fly", "rate", "CrownChest"], steps);
        Assert.IsType<FinishedMenuFlowState>(flow.CurrentState);
    }

    [Fact]
    public void A_reward_and_a_chest_that_arrive_while_the_chain_is_busy_are_not_left_behind()
    {
        Home.ShouldShowRateDialog = true;
        Host.Step();
        Assets.Player.ResourcesToGive.AddResource(5.Of(Gem));
        menu.ChestToOpen.SetValue(new() { ResourceItem = CrownChest, Amount = 1 });
        // The first two signals arrive while the rate dialog is still open. Their work waits: the
        // chest follows the rating, and the gems fly once the chest is closed.
        Answer(menu.OnRewardClosed, menu.OpenChest, menu.OnRatingCompleted, menu.OnChestClosed);

        Assert.Equal(["rate", "CrownChest", "fly"], steps);
        Assert.IsType<FinishedMenuFlowState>(flow.CurrentState);
    }

    [Fact]
    public void The_fly_in_waits_for_the_last_dialog()
    {
        Assets.Player.ResourcesToGive.AddResource(5.Of(Gem));
        var dialog = Assets.Ui.Dialogs.ShowDialog(GenericDialogViews.Message).ActiveDialog!;
        Host.Run(1);
        Assert.Empty(steps);

        dialog.Close();
        Host.Run(1);
        Assert.Equal(["fly"], steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crown_tutorial_holds_the_menu_until_its_icon_is_tapped_or_gone(bool runsOut)
    {
        Home.CrownChestProgression = new();
        // Taken before the tutorial starts, because the icon must be back at this position, under
        // the same parent and index, when it ends.
        var place = crownChest.Node.WorldPosition;
        Host.Run(1);
        // A tap at the origin misses the icon, so the tutorial must still hold the menu.
        Host.Tap(default);
        Assert.IsType<ShowCrownChestTutorialState>(flow.CurrentState);

        if (runsOut)
            crownChest.SetActive(false);
        else
            Host.Tap(place);
        Host.Run(1);

        Assert.IsType<FinishedMenuFlowState>(flow.CurrentState);
        Assert.True(Assets.Player.Settings.HasSeenCrownChestTutorial);
        Assert.Equal((Scene, 0, place), (crownChest.Node.Parent, crownChest.Node.SiblingIndex, crownChest.Node.WorldPosition));
        Assert.Empty(Scene.GetInSubtree<TutorialPanel>());
    }

    private static UserRewardDto Prize(long id) => new() { Id = id, TransactionSource = TransactionSourceItemDto.TournamentWinnerReward };

    /// <summary>
    /// Steps the host after each signal, so the chain can open the next dialog before that dialog's
    /// answer is raised.
    /// </summary>
    private void Answer(params ActionEvent[] signals)
    {
        using var scope = Host.Runtime.Enter();
        foreach (var signal in signals)
        {
            signal.Raise();
            Host.Step();
        }
    }
}
