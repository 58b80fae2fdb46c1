/*
 * Runs the dialog around one tournament's leaderboard: Awake prepares the fees and timers,
 * OnEnable connects the buttons, and OnClose resets the shared flags. Which button shows is mostly
 * up to LeaderboardDataLoader; this class decides what a press does. Playing and resuming both end
 * in EnterGame, which credits pending winnings, raises the matchmaking event for the tournament's
 * type and closes the dialog. Playing first settles the fee and books the play on the tournament
 * record.
 */
namespace Trivo.Game.Menu;

/// <summary>The selected tournament's leaderboard, and the door into its game.</summary>
public sealed class LeaderboardDialog(
    LeaderboardFooter footer, Button closeButton, Button infoButton, SetRemainingTime setRemainingTime,
    LeaderboardDataLoader leaderboardDataLoader, AnalyticsManager analyticManager) : CanvasDialog
{
    public required LoginDataDtoVariable LoginData { get; init; }
    public required TournamentVariable SelectedTournament { get; init; }
    public required UserResources UserResources { get; init; }
    public required ResourceChangeDtoList ResourcesToGive { get; init; }
    public required ResourceChangeDtoVariable LastGivenEntryFee { get; init; }
    public required BoolVariable ShouldShowLeaderboardDialog { get; init; }
    public required BoolVariable IsTutorialGame { get; init; }
    public required ActionEvent ShowMatchmakingDialog { get; init; }
    public required ActionEvent ShowPvpMatchmakingDialog { get; init; }
    public required ActionEvent ShowBingoInfoAction { get; init; }
    public required ActionEvent ShowPvpInfoAction { get; init; }
    public required ActionEvent RefreshTournamentBanners { get; init; }
    public required ActionEvent OnDialogClose { get; init; }

    public bool IsFree => Tournament.CanPlayFree();

    private TrivoTournamentDto Tournament => SelectedTournament.Value;

    private bool IsBingo => Tournament.TournamentType == TrivoTournamentTypeDto.Bingo;

    protected override void Awake()
    {
        // The selection may date from before the last login; what is booked here must reach the record that the banners read.
        SelectedTournament.SetValue(LoginData.Value.FindTournament(Tournament.Id) ?? Tournament);
        // Done before the remaining time is set below, so that the timer is given the finish date
        // already moved.
        if (IsTutorialGame.Value)
            OfferOnlyClaim();
        if (Tournament.Id < 0)
            analyticManager.PracticeStep("V1_ClaimLeaderboardReward");

        setRemainingTime.Set(Tournament);
        // A null fee stands for a free play. Otherwise EntryFee must hold at least one entry, and
        // the first is the one charged.
        footer.TournamentEntryFee.Set(IsFree ? null : Tournament.EntryFee[0]);
        if (Tournament.IsWaitingForFreePlayTime())
        {
            footer.NextFreeTimeText.StartTimer(Tournament.NextFreePlayTime!.Value);
            // This second price is for display: a press on either play button pays through
            // TournamentEntryFee.
            footer.TournamentEntryFeeFreePlayTime.Set(Tournament.EntryFee[0]);
        }
    }

    protected override void OnEnable()
    {
        WhileEnabled(closeButton.Clicked, OnCloseButtonClicked);
        WhileEnabled(footer.ClaimButton.Clicked, OnCloseButtonClicked);
        WhileEnabled(footer.PlayGame.Clicked, OnGoToGamePlayButtonClicked);
        WhileEnabled(footer.PlayGameWaitingForFreeTime.Clicked, OnGoToGamePlayButtonClicked);
        WhileEnabled(footer.ResumeGameButton.Clicked, OnResumeGameButtonClicked);
        WhileEnabled(footer.NextFreeTimeText.OnTimerFinished, OnFreePlayTimeTimerFinished);
        // The choice between the two info events is made here, on enabling, and not at the click.
        WhileEnabled(infoButton.Clicked, (IsBingo ? ShowBingoInfoAction : ShowPvpInfoAction).Raise);
        WhileEnabled(setRemainingTime.OnTimerFinished, Close);
    }

    protected override void OnClose()
    {
        footer.NextFreeTimeText.StopTimer();
        ShouldShowLeaderboardDialog.SetValue(false);
        IsTutorialGame.SetValue(false);
        // The base class closes first, so listeners to OnDialogClose run after that and after the
        // flags are reset.
        base.OnClose();
        OnDialogClose.Raise();
    }

    /// <summary>The tutorial is played once, so its tournament is over as soon as its leaderboard is seen.</summary>
    private void OfferOnlyClaim()
    {
        // A finish date in the past makes HandleButtons treat the tournament as finished, which
        // hides play and resume whatever the reply says.
        Tournament.FinishDate = ServerTime.Now.AddDays(-1);
        closeButton.SetActive(false);
        footer.ClaimButton.SetActive(true);
    }

    private void OnCloseButtonClicked()
    {
        analyticManager.DesignEvent($"MainMenuButtons:Home:TournamenetBanner:{Tournament.Id}:CloseLeaderboard");
        Close();
    }

    private void OnGoToGamePlayButtonClicked()
    {
        // IsFree is worked out anew at each read, so the answer is held in fee before UseFreePlay
        // changes the tournament. The payment, the stored fee and the analytics then agree.
        var fee = IsFree ? null : footer.TournamentEntryFee;
        // Nothing has been booked at this point, so a player who cannot pay leaves the tournament
        // and the wallet as they were.
        if (fee is { CanAfford: false })
        {
            fee.ShowNotEnoughResource();
            return;
        }

        fee?.Pay();
        // A free play stores null, which replaces the fee of an earlier game.
        LastGivenEntryFee.SetValue(fee?.CostResource);
        Tournament.UseFreePlay();
        Tournament.HasResumeGame = true;
        EnterGame();
        LogPlayEvents(feeWasPaid: fee is not null);
    }

    private void OnResumeGameButtonClicked()
    {
        EnterGame();
        LogContinueEvents();
    }

    private void EnterGame()
    {
        // There will be no fly-in before the game, where the player must be able to spend what they have won.
        UserResources.AddResources(ResourcesToGive.Value);
        // Cleared once credited, so that the same winnings are not added again by a later reader
        // of the list.
        ResourcesToGive.Clear();
        (IsBingo ? ShowMatchmakingDialog : ShowPvpMatchmakingDialog).Raise();
        Close();
    }

    private void LogPlayEvents(bool feeWasPaid)
    {
        analyticManager.DesignEvent($"NormalGame:Game:{Tournament.Id}:StartGame");
        if (feeWasPaid)
            analyticManager.SinkResourceEvent(Tournament.EntryFee, "BingoGame", $"Entrance_{Tournament.Id}");
    }

    private void LogContinueEvents() => analyticManager.DesignEvent($"NormalGame:Game:{Tournament.Id}:Continue");

    /// <summary>
    /// The free play is due now: the buttons are chosen again from the reply already held, and the
    /// price is taken off the play button. A press then finds IsFree true and charges nothing.
    /// </summary>
    private void OnFreePlayTimeTimerFinished()
    {
        leaderboardDataLoader.HandleButtons();
        footer.TournamentEntryFee.Set(null);
        RefreshTournamentBanners.Raise();
    }
}
