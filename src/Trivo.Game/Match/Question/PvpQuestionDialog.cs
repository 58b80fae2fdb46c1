/*
 * Runs a match question from the first pick to the shown result. Picks and power-ups are sent to
 * pvpGameHandler without waiting for a reply, and their effects come back through the listeners
 * set up in OnEnable. Answering and running out of time both end in DisablePowerUpButtons, which
 * tells the view that the turn is over. The result push closes the listeners, and ShowResult marks
 * the answers and hides the dialog.
 */
using GamePlay.Pvp;
using GamePlay.Question;

namespace GamePlay.PvpGamePlay.Question;

/// <summary>The question that both players answer. Nothing is awaited: picks go one way, and the rest arrives as pushes.</summary>
public sealed class PvpQuestionDialog(
    QuestionScreen screen, QuestionAssets assets, PvpGameHandler pvpGameHandler, PvpQuestionDtoVariable currentPvpQuestion,
    PvpQuestionResultDtoVariable questionResultVariable) : QuestionDialogWithPowerUps(screen, assets)
{
    /// <summary>
    /// The ids as submitted, null until then. They can differ from the answer that the server
    /// counted, which comes with the result.
    /// </summary>
    private long[]? playerAnswers;

    public required Vector2 AnswerBoxFinalSpacing { get; init; }

    /// <summary>The player has answered or run out of time, and can only wait.</summary>
    public Signal OnTurnOver { get; } = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        // A lifetime of its own, shorter than the enablement: it ends with the first result, so
        // that a late power-up push or a second result cannot disturb the answers on show.
        var open = new Lifetime(Enablement);
        open.Listen(pvpGameHandler.OnShowPercentagesPowerUpReceived, crowd => AnswerBox.ShowCrowdAnswerPercentage(crowd.Percentages ?? []));
        open.Listen(pvpGameHandler.OnDecreaseOptionsPowerUpReceived, OnOptionsDecreased);
        open.Listen(pvpGameHandler.OnPowerUpUsed, OnPowerUpUsed);
        open.Listen(pvpGameHandler.OnQuestionResultReceived, result =>
        {
            open.End();
            ShowResult(result).Forget();
        });
    }

    /// <summary>
    /// The block on touches is shared with the rest of the interface, so it must not outlast the
    /// dialog.
    /// </summary>
    protected override void OnDisable() => Assets.BlockRaycast.Raise(false);

    protected override void SetQuestion(QuestionDto question)
    {
        base.SetQuestion(question);
        // The time left is worked out from the server's expiry, so a dialog that opens late gets a
        // shorter clock. currentPvpQuestion must be filled before this runs.
        Timer.StartTimer(ServerTime.SecondsUntil(currentPvpQuestion.Value!.ExpirationTime));
    }

    protected override void OnQuestionTimeout()
    {
        base.OnQuestionTimeout();
        DisablePowerUpButtons();
        Assets.QuestionTimeOutEvent.Raise();
    }

    protected override void SubmitAnswersToServer(long[] answers)
    {
        DisablePowerUpButtons();
        playerAnswers = answers;
        // Each id goes out in a message of its own, so two picks make two calls.
        foreach (var id in answers)
        {
            AnswerBox.InstantiateAvatar(id, isPlayer: true);
            pvpGameHandler.SelectAnswer(new PvpSelectAnswerDto { AnswerId = id }).Forget();
        }
    }

    protected override void SendAddTimeRequest() => Use(PowerUpTypeDto.IncreaseTime);

    protected override void SendChangeQuestionRequest() => Use(PowerUpTypeDto.SkipQuestion);

    protected override void SendRemoveAnswersRequest() => Use(PowerUpTypeDto.DecreaseOption);

    protected override void SendChooseTwoAnswersRequest() => Use(PowerUpTypeDto.ChooseTwoAnswers);

    protected override void SendShowCrowdAnswersRequest() => Use(PowerUpTypeDto.ShowPercentages);

    /// <summary>The question's expiry belongs to the server.</summary>
    protected override float GetAddTimeDuration() => 0;

    private void Use(PowerUpTypeDto type) => pvpGameHandler.UsePowerUp(new PvpUsePowerUpDto { PowerUpType = type }).Forget();

    private void DisablePowerUpButtons()
    {
        // The starting spacing is read once, because the tween overwrites grid.Spacing at every
        // step. From (20, 50) to (40, 70), the halfway point is (30, 60).
        var (row, grid, spacing) = (Screen.PowerUpRow, Screen.AnswerGrid, Screen.AnswerGrid.Spacing);
        row.FadeTo(0, 0.15f).OnComplete(() => row.SetActive(false));
        this.Tween(0, 1, 0.2f, t => grid.Spacing = Vector2.Lerp(spacing, AnswerBoxFinalSpacing, t));
        OnTurnOver.Raise();
    }

    /// <summary>An answer that was picked while the push was on its way stays, with the player's avatar on it.</summary>
    private void OnOptionsDecreased(PvpDecreaseOptionsPowerUpUsedDto used)
    {
        // If options 3 and 5 are to go and the player has submitted 5, just 3 is hidden. Null
        // lists count as empty.
        foreach (var id in (used.WrongOptions ?? []).Except(playerAnswers ?? []).Where(AnswerBox.AnswerExists))
            AnswerBox.HideAnswer(id);
    }

    private void OnPowerUpUsed(PvpPowerUpUsedDto used)
    {
        // When the server refuses ChooseTwoAnswers, a single pick may be waiting for its second.
        // SubmitLonePick is tried first, and the permission for two is withdrawn if it returns
        // false.
        if (used is { success: false, powerUpType: PowerUpTypeDto.ChooseTwoAnswers } && !SubmitLonePick())
            CanSelectTwoAnswers = false;
    }

    private async Task ShowResult(PvpQuestionResultDto result)
    {
        // Published before the pause below, so that the view's verdict appears together with the
        // marked answers.
        questionResultVariable.SetValue(result);
        Timer.StopTimer();
        BlockTouches(true);

        var (mine, theirs, correct) = (result.YourAnswer?.Id ?? NoAnswer, result.OpponentAnswer?.Id ?? NoAnswer, result.CorrectAnswer.Id);
        // The avatars from submitting give way to those of the answers that the server counted.
        AnswerBox.ClearAvatars();
        AnswerBox.DisableHighlightOutline();
        AnswerBox.InstantiateAvatar(mine, isPlayer: true);
        AnswerBox.InstantiateAvatar(theirs, isPlayer: false);
        Log.Info($"Player Answer: {mine}, Opponent Answer: {theirs} Correct Answer: {correct}");

        // A pick that reached the server too late did not count, and must not be cheered.
        var picks = mine == correct ? [mine] : AnswerBox.Uncounted(playerAnswers, correct);
        // Both branches below need the right answer on the board. If it is missing, that is logged
        // and the dialog still closes after the pause.
        if (!AnswerBox.AnswerExists(correct))
            Log.Error("The right answer is not among those on show.");
        else if (mine != NoAnswer || theirs != NoAnswer)
            AnswerBox.HandlePlayerAnswer(picks, correct);
        else
            AnswerBox.SetCorrectAnswer(correct);
        await DelayMilliseconds(1500);
        Hide();
    }
}
