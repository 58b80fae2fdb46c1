/*
 * Plays tournaments through the client, from the leaderboard and its fee to the board, and then
 * through the chain of dialogs that hands out rewards back in the menu. The tests leave, finish or
 * break a game at different points and check that the client's wallet, rewards and offers agree
 * with what the server holds. ReachBoard is the common step after pressing play; it has to come
 * before a game is played or left. RestsWithTheServersWallet closes most paths, once the chain has
 * run out.
 */
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.Resource;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Journeys;

public sealed class TournamentJourneys
{
    /// <summary>
    /// Entry costs 5 gems: the tests see a balance of 20 before it and 15 after.
    /// </summary>
    private const string Treasure = "tournament-treasure";

    [Fact]
    public void The_tutorial_leads_through_the_whole_chain_to_a_menu_that_the_next_start_finds_at_rest()
    {
        using var player = Player.InTutorial();
        player.PlayTutorial();
        player.GoHome();

        player.TapChest();
        player.ClaimIn<ChestDialog>();
        player.ClaimIn<LevelUpDialog>();
        var leaderboard = player.Sees<LeaderboardDialog>();
        player.WaitUntil(() => player.CanTap("دریافت جایزه"));
        // At this point of the tutorial the prize must be claimed first, so the leaderboard may
        // not offer an active play button.
        Assert.DoesNotContain(leaderboard.Node.GetInSubtree<Button>(), button => button.Node.Name == "Play" && button.Node.Active);
        player.Shot("tutorial-leaderboard");
        player.Tap("دریافت جایزه");
        player.ClaimIn<TournamentRewardsDialog>();

        player.Sees("فروشگاه ولنورا");
        // The first press comes while the page is still opening and must not dismiss it. After a
        // second of waiting the same press counts and leads on to the crown chest.
        player.TapAt(default);
        player.Wait(1);
        Assert.False(player.Assets.Player.Settings.HasSeenVelnoraShopTutorial, "A press while it opens must not count.");
        player.Shot("tutorial-platform");
        player.TapAt(default);
        player.Sees("روی صندوق بزن");
        player.Wait(1);
        player.Shot("tutorial-crown-chest");
        player.Tap(player.Sees<CrownChestHomeIcon>());
        player.Tap("متوجه شدم");
        player.RestsWithTheServersWallet();
        player.Shot("home");
        Assert.Empty(player.Probe.Player(player.Id).Rewards);
        Assert.DoesNotContain(player.All<TournamentBanner>(), banner => banner.Tournament.Id == TournamentUtilities.TutorialId);

        // The rewards are used up, so the next start must come to rest in the menu without running
        // any part of the chain again.
        player.Restart();
        player.Reaches(Scene.MainMenu);
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void The_tournaments_page_scrolls_through_every_group_and_a_locked_banner_says_why()
    {
        using var player = Player.InMenu();
        player.Tap("تورنمنت‌ها");
        player.Sees("داغ ترین ها");
        player.Wait(0.5);
        player.Shot("tournaments");

        // Y grows upwards, so dragging from -500 to 500 pushes the list up and brings later groups
        // into view. The waits let the scrolling settle before anything is tapped or photographed.
        player.Drag(from: new(0, -500), to: new(0, 500), frames: 60);
        player.Wait(1);
        player.Shot("tournaments-locked");
        player.Tap("تالار استادان");
        player.Sees("برای ورود به تورنومنت به سطح 5 نیاز دارید.");
        player.Wait(0.5);
        player.Shot("tournament-needs-level");
        player.Tap("باشه");
        player.Wait(0.5);

        player.Drag(from: new(0, -500), to: new(0, 500));
        player.Wait(1);
        player.Sees("به زودی");
        player.Sees("پایان یافته");
        player.Shot("tournaments-ended");
    }

    [Fact]
    public void A_paid_game_is_charged_once_climbs_the_leaderboard_and_is_all_there_after_a_restart()
    {
        using var player = Player.InMenu();
        player.OpenLeaderboard(Treasure);
        player.Shot("leaderboard");
        player.PressPlay();
        player.Sees("نفر بعدی");
        player.Wait(0.5);
        player.Shot("game-loading");
        ReachBoard(player);
        // Of 20 gems 15 remain after one fee of 5; a second charge would leave 10.
        Assert.Equal(15, player.Probe.Amount(player.Id, Gem));
        player.PlayToResult();
        player.GoHome();

        player.PassChainUntil<ShowLeaderBoardState>();
        var row = player.Sees<LeaderboardItem>(item => item.IsPlayer);
        // A smaller Y is further down. The player's row starts with none below it and climbs, so
        // this is a function that can be measured again after the movement.
        var rowsBelow = () => player.All<LeaderboardItem>().Count(other => other.Node.Y < row.Node.Y);
        Assert.Equal(0, rowsBelow());
        player.WaitUntil(() => player.CanTap(player.PlayButton), within: 4);
        player.Wait(0.5);
        // The play button works again once the climb is over. Then the rows below must be those
        // with a larger rank number; a row without a rank compares as false and is not counted.
        Assert.Equal(player.All<LeaderboardItem>().Count(other => RankOf(other) > RankOf(row)), rowsBelow());
        Assert.NotEqual(0, rowsBelow());
        player.Shot("leaderboard-climbed");
        player.Back();
        player.RestsWithTheServersWallet();

        player.Restart();
        player.Reaches(Scene.MainMenu);
        player.RestsWithTheServersWallet();
        player.OpenLeaderboard(Treasure);
        Assert.True(player.PlayButton.Interactable, "A place that was already seen is not climbed to again.");
        Assert.Equal(player.Probe.GameScore(player.Id), player.Sees<LeaderboardItem>(item => item.IsPlayer).UserTournamentScoreDto.Score);
        // The events of both starts are read together, so one entrance line means that the restart
        // did not report the fee a second time.
        Assert.Single(player.QuitAndReadAnalytics(), line => line.Contains("Entrance_"));

        static int? RankOf(LeaderboardItem item) => item.UserTournamentScoreDto.Rank;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Playing_on_from_the_chains_leaderboard_credits_the_winnings_and_keeps_the_prize_for_later(bool resumes)
    {
        using var player = Player.InMenu();
        player.OpenLeaderboard(BingoVerbs.PaidTournament);
        player.PressPlay();
        ReachBoard(player);
        // Puts two unclaimed rewards on the server while the game runs, 70 coins for a level and 9
        // gems for a win, so that the chain has something to show on the way back.
        player.Probe.Edit(player.Id, saved =>
        {
            saved.Rewards.Add(new(saved.NextId(), TransactionSourceItemDto.LevelUp, new() { [Coin] = 70 }));
            saved.Rewards.Add(new(saved.NextId(), TransactionSourceItemDto.TournamentWinnerReward, new() { [Gem] = 9 }, 5));
        });
        // A game that was left can be continued, while a finished one, lost here on purpose,
        // starts the wait for the next free play. The leaderboard's offer differs accordingly.
        if (resumes)
        {
            player.LeaveGame();
        }
        else
        {
            player.PlayToResult(right: false);
            player.GoHome();
        }

        player.PassChainUntil<ShowLeaderBoardState>();
        player.Sees(resumes ? "ادامه بازی" : "تا بازی رایگان");
        var opened = 0;
        // Counts dialogs that open in the menu from here on. Playing on must cut the chain short,
        // so none may pop up before the board; the prize left over is claimed in the next pass
        // below.
        player.Assets.Ui.Dialogs.DialogShowing.Subscribe(_ => opened += player.Scene == Scene.MainMenu ? 1 : 0);
        player.PressPlay();
        ReachBoard(player);
        Assert.Equal(0, opened);

        player.LeaveGame();
        player.PassChainUntil<FinishedMenuFlowState>();
        player.RestsWithTheServersWallet();
        Assert.Empty(player.Probe.Player(player.Id).Rewards);
    }

    [Fact]
    public void A_free_play_and_a_fee_that_cannot_be_paid_report_no_fee_and_the_wait_ends_in_the_open_dialog()
    {
        using var player = Player.InMenu(arrange: player =>
        {
            // With 99 coins the fee is out of reach, and the free play is 30 seconds away. The
            // first press therefore fails for lack of coins, and the second succeeds once the
            // countdown has vanished from the dialog, which stays open.
            player.Probe.SetAmount(player.Id, Coin, 99);
            var id = player.Probe.TournamentId(BingoVerbs.PaidTournament);
            player.Probe.Edit(player.Id, saved => saved.NextFreePlays[id] = player.Table.Clock.GetUtcNow().AddSeconds(30));
        });
        player.OpenLeaderboard(BingoVerbs.PaidTournament);
        player.Shot("leaderboard-waiting");
        player.PressPlay();
        player.Sees("مقدار سکه کافی نیست");
        player.Tap("متوجه شدم");

        player.SeesNo("تا بازی رایگان");
        player.PressPlay();
        ReachBoard(player);

        var events = player.QuitAndReadAnalytics();
        Assert.Single(events, line => line.Contains(":StartGame"));
        Assert.DoesNotContain(events, line => line.Contains("Entrance_"));
    }

    /// <summary>
    /// The route decides whether the fee was taken. Refusing GetUserGame leaves all 20 gems and a
    /// fresh offer to play; refusing GetRound comes after the charge, so 15 gems remain and the
    /// banner offers to continue.
    /// </summary>
    [Theory]
    [InlineData("BingoGame/GetUserGame", 20, "بازی")]
    [InlineData("BingoGame/GetRound", 15, "ادامه بازی")]
    public void A_game_that_fails_to_load_leaves_the_menu_as_the_server_has_it(string route, int gems, string offer)
    {
        using var player = Player.InMenu();
        player.OpenLeaderboard(Treasure);
        player.Line.Refuse(route);
        player.PressPlay();
        player.DismissError();
        player.SeesNo<MatchmakingDialog>();

        player.RestsWithTheServersWallet();
        Assert.Equal(gems, player.Probe.Amount(player.Id, Gem));
        Assert.Contains(player.BannerOf(Treasure).Node.GetInSubtree<Label>(), label => label.IsActiveAndEnabled && label.Text == offer);
        player.OpenLeaderboard(Treasure);
        player.PressPlay();
        ReachBoard(player);
    }

    [Fact]
    public void A_connection_lost_while_the_game_loads_takes_the_overlay_away_and_loses_no_fee()
    {
        using var player = Player.InMenu();
        player.OpenLeaderboard(Treasure);
        player.PressPlay();
        player.Sees<MatchmakingDialog>();
        player.LosesConnectionAndReturns();

        // Leaves time for a late reply or animation to bring the overlay back before its absence
        // is checked.
        player.Wait(3);
        Assert.Empty(player.All<MatchmakingDialog>());
        player.RestsWithTheServersWallet();
        player.OpenLeaderboard(Treasure);
        // The game had been created before the connection broke, so what was paid is kept as a
        // game to continue.
        player.Sees("ادامه بازی");
    }

    [Fact]
    public void A_chain_whose_leaderboard_cannot_be_loaded_still_goes_on()
    {
        using var player = Player.InBingoGame();
        // The refusal hits the leaderboard that the chain wants to show. After the error and the
        // closing tap the menu must still come to rest rather than hang on that step.
        player.Line.Refuse("Tournament/GetLeaderboard");
        player.LeaveGame();
        player.DismissError();
        player.TapIcon(Icons.Close);
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void A_tutorial_that_was_left_and_resumed_still_ends_in_its_prize()
    {
        // The tutorial is left after its rules and resumed with play. The prize must still follow,
        // although the game was not played in one go.
        using var player = Player.InTutorial();
        player.ReadRules();
        player.LeaveGame();
        player.PressPlay();
        ReachBoard(player);
        player.PlayToResult();
        player.GoHome();

        player.PassChainUntil<ShowLeaderBoardState>();
        player.Tap("دریافت جایزه");
        player.ClaimIn<TournamentRewardsDialog>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_weeks_tournaments_can_be_played_without_a_restart(bool endsInGame)
    {
        using var player = endsInGame ? Player.InBingoGame() : Player.InMenu();
        var end = player.Assets.Player.LoginData.Value.FindTournament(player.Probe.TournamentId(BingoVerbs.FreeTournament))!.FinishDate;
        // Moves the clock to one second after the finish date, so the current tournaments have
        // just ended, in the menu or in the middle of a game.
        player.Table.Skip(end.AddSeconds(1) - player.Table.Clock.GetUtcNow());
        if (endsInGame)
        {
            player.Tap("متوجه شدم");
            player.Reaches(Scene.MainMenu);
            player.PassChainUntil<FinishedMenuFlowState>();
        }

        player.Wait(3);
        player.OpenLeaderboard(BingoVerbs.FreeTournament);
        player.PressPlay();
        ReachBoard(player);
        player.LeaveGame();
        player.PassChainUntil<FinishedMenuFlowState>();
        player.Wait(2);
        // The new list is fetched once; a client that kept asking after the end would send more
        // requests.
        Assert.Single(player.Line.Sent("Tournament/GetTournaments"));
    }

    /// <summary>
    /// Waits for the scene, then for a move to be possible, and then for the matchmaking overlay to
    /// go. The wallet is compared last, when the game has loaded and any fee must show on both
    /// sides.
    /// </summary>
    private static void ReachBoard(Player player)
    {
        player.Reaches(Scene.GamePlay);
        player.AwaitMove();
        player.SeesNo<MatchmakingDialog>();
        player.AssertWalletMatchesServer();
    }
}
