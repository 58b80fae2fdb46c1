/*
 * Holds the events and variables that the parts of the main menu use to reach each other.
 * MainMenuScene.Build makes one per visit and gives it to the pages, dialogs and chain, so nothing
 * set here reaches the next visit; a value that must survive a scene change belongs in PlayAssets.
 */
using Velnora.Menu;

namespace Trivo.Game.Wiring;

/// <summary>What the pages, the dialogs and the after-game chain of the menu share. It ends with the scene.</summary>
public sealed class MenuAssets
{
    public MenuPageEvent ShopPage { get; } = new();

    public MenuPageEvent HomePage { get; } = new();

    public MenuPageEvent TournamentsPage { get; } = new();

    public BoolVariable ScrollToGem { get; } = new();

    public BoolVariable ScrollToCoin { get; } = new();

    /// <summary>
    /// Shared by the carousel, the tournaments page, live ops, the package refetcher and the
    /// calendar, so raising it concerns all of them.
    /// </summary>
    public ActionEvent RefreshBanners { get; } = new();

    public ActionEvent ShowLeaderboard { get; } = new();

    public ActionEvent OnLeaderboardClosed { get; } = new();

    public ActionEvent ShowMatchmaking { get; } = new();

    public ActionEvent ShowPvpMatchmaking { get; } = new();

    /// <summary>True from the play button until the game's scene is up, or the game has fallen through.</summary>
    public BoolVariable IsEnteringGame { get; } = new();

    public ActionEvent ShowBingoInfo { get; } = new();

    public ActionEvent ShowPvpInfo { get; } = new();

    public UserTrivoResourceDtoVariable ChestToOpen { get; } = new();

    public ActionEvent OpenChest { get; } = new();

    public ActionEvent ShowChest { get; } = new();

    public ActionEvent OnChestClosed { get; } = new();

    public ActionEvent ShowLevelUp { get; } = new();

    public ActionEvent OnLevelUpClosed { get; } = new();

    public UserRewardDtoVariable TournamentRewardToGive { get; } = new();

    public ActionEvent ShowTournamentReward { get; } = new();

    public ActionEvent OnTournamentRewardClosed { get; } = new();

    public ActionEvent OnRewardClosed { get; } = new();

    /// <summary>
    /// Forms a pair with OnCurrencyAnimationCompleted: both go to the currency animation handler
    /// made in MainMenuScene.
    /// </summary>
    public ActionEvent AnimateResources { get; } = new();

    public ActionEvent OnCurrencyAnimationCompleted { get; } = new();

    public ActionEvent ShowRate { get; } = new();

    public ActionEvent OnRatingCompleted { get; } = new();

    public ActionEvent ShowSettings { get; } = new();
}
