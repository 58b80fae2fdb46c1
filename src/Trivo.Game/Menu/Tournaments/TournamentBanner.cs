/*
 * Shows one tournament and answers taps on it. InjectTournament fills the texts that depend on the
 * tournament alone; once enabled, the banner runs its countdown and follows the player's level,
 * which decides between lock and entry. When the countdown ends, it updates itself and raises the
 * shared refresh event, on which the banner managers rebuild their lists. Objects shared with the
 * rest of the game come from LiveOpsReferences, while the constructor takes only the banner's own
 * parts.
 */
namespace Trivo.Game.Menu;

/// <summary>One tournament's banner. A tap opens its leaderboard, or starts the tutorial.</summary>
public sealed class TournamentBanner(
    BannerType bannerType, Label tournamentName, Button button, Lock lockComponent, Label minLevelText,
    SetRemainingTime setRemainingTime, TournamentBannerEntry tournamentBannerEntry) : Component
{
    public bool VerboseMinLevelText { get; init; } = true;
    public TournamentTitleVelnoraCoin? TournamentTitleVelnoraCoin { get; init; }
    /// <summary>
    /// Null until InjectTournament has run, although its type does not say so.
    /// </summary>
    public TrivoTournamentDto Tournament { get; private set; } = null!;

    private static LiveOpsReferences LiveOps => LiveOpsReferences.Instance;

    /// <summary>
    /// The minimum level itself is enough: with a minimum of 5, level 4 is locked and level 5 is
    /// not.
    /// </summary>
    private bool IsLocked => LiveOps.PlayerLevel.Value < Tournament.MinLevel;

    /// <summary>Must come before the banner is put into a scene.</summary>
    public TournamentBanner InjectTournament(TrivoTournamentDto newTournament)
    {
        Tournament = newTournament;
        tournamentName.Text = Tournament.Name;
        minLevelText.Text = VerboseMinLevelText ? $"در سطح {Tournament.MinLevel} باز می شود" : $"سطح {Tournament.MinLevel}";
        TournamentTitleVelnoraCoin?.Initialize(Tournament);
        return this;
    }

    protected override void OnEnable()
    {
        setRemainingTime.Set(Tournament);
        LiveOps.PlayerLevel.Bind(Enablement, _ => ShowEntry());
        WhileEnabled(setRemainingTime.OnTimerFinished, RefreshBanners);
        WhileEnabled(button.Clicked, OnClick);
    }

    private void ShowEntry()
    {
        if (IsLocked)
            lockComponent.LockObject();
        else
            lockComponent.UnlockObject();
        tournamentBannerEntry.Set(Tournament);
        // Needs both conditions: a tournament that has not begun or is over offers no entry,
        // however high the player's level.
        tournamentBannerEntry.SetActive(Tournament.IsTournamentRunning() && !IsLocked);
    }

    private void RefreshBanners()
    {
        // The rebuild waits a frame and loads before it swaps, so this banner stays visible for a
        // while and has to be right by itself.
        ShowEntry();
        LiveOps.RefreshBanners.Raise();
    }

    private void OnClick()
    {
        // A locked tap only explains the level needed; nothing is logged or selected.
        if (IsLocked)
        {
            var message = $"برای ورود به تورنومنت به سطح {Tournament.MinLevel} نیاز دارید.";
            LiveOps.ShowMessageBoxEvent.Raise(new MessageDialogData("سطح کافی نیست", message, "باشه"));
            return;
        }

        LogClick();
        var isTutorial = Tournament.Id == TournamentUtilities.TutorialId;
        // Set before either branch, so that the tutorial and the leaderboard both start with this
        // tournament selected.
        LiveOps.SelectedTournament.SetValue(Tournament);

        // Set first: the leaderboard reads it as it opens.
        LiveOps.IsTutorialGame.SetValue(isTutorial);
        if (isTutorial)
            LiveOps.SceneAndDataLoader.LoadTutorial().Forget();
        else
            LiveOps.ShowLeaderboardDialog.Raise();
    }

    /// <summary>
    /// Sends two events for each accepted tap, both telling the home carousel from the tournaments
    /// page. The names are keys in the analytics data, so changing even one letter would split the
    /// figures.
    /// </summary>
    private void LogClick()
    {
        var (id, isOnHome) = (Tournament.Id, bannerType == BannerType.MenuBanner);
        LiveOps.AnalyticsManager.DesignEvent(isOnHome ? $"NormalGame:Open:{id}:MainMenuBanner" : $"NormalGame:Open:{id}:TournamentButton");
        LiveOps.AnalyticsManager.DesignEvent(
            isOnHome ? $"MainMenuButtons:Home:TournamenetBanner:{id}:PlayButton" : $"MainMenuButtons:Tournaments:{id}");
    }
}
