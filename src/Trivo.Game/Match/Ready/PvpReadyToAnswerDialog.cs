/*
 * Holds the tapped card until it is confirmed or cancelled, then leads over to the question. A
 * press on a ready button, the time-out and the server's OnCardSelected all meet in Reveal, which
 * lets the first one through. FadeToWhite then waits for the server's selection and for open
 * power-up requests before it fades. OnEnable needs PvpCardDtoVariable to be filled.
 */
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Question;

namespace GamePlay.Pvp.Dialogs;

/// <summary>The tapped card, held up until the player, the clock or the server settles it.</summary>
public sealed class PvpReadyToAnswerDialog(
    PvpQuestionCard questionCardPresenter, ReadyToAnswerDialogAnimation dialogAnimation, ReadyControls controls,
    PvpGameHandler pvpGameHandler) : Component
{
    private bool isUsingPowerUp;

    public required PvpCardDtoVariable PvpCardDtoVariable { get; init; }
    public required LongVariable SelectedCardIdVariable { get; init; }
    public required PvpCardSelectedVariable CardSelectedVariable { get; init; }
    public required IReadOnlyList<BoolVariable> PendingPowerUpRequests { get; init; }
    public required BoolVariable IsReadyToAnswerOpen { get; init; }
    public required ISignal OnPvpChooseCategoryTimeout { get; init; }
    public required ActionEvent CancelButtonClicked { get; init; }

    /// <summary>From here on there is no way back, and nothing more to press.</summary>
    public bool IsRevealingQuestion { get; private set; }

    private bool IsWaitingForPowerUp => PendingPowerUpRequests.Any(pending => pending.Value);

    /// <summary>
    /// Counts from the difficulty last given to Set, not from the stars on show. For a card of 2, a
    /// delta of 1 shows 3 and a later delta of 0 shows 2 again.
    /// </summary>
    public void UpdateQuestionCardDifficulty(int delta) =>
        questionCardPresenter.UpdateDiffifculty(questionCardPresenter.Difficulty + delta);

    public void SetIsUsingPowerUp(bool isUsing) => isUsingPowerUp = isUsing;

    public void Cancel() => dialogAnimation.Cancel();

    protected override void OnEnable()
    {
        foreach (var button in controls.ReadyButtons)
            WhileEnabled(button.Clicked, OnReady);
        WhileEnabled(controls.CancelButton.Clicked, OnCancel);
        WhileEnabled(pvpGameHandler.OnCardSelected, OnCardSelected);
        WhileEnabled(OnPvpChooseCategoryTimeout, () =>
        {
            // While a power-up is in use the time-out confirms nothing; the dialog then moves on
            // with a press or the server's selection.
            if (!isUsingPowerUp)
                OnReady();
        });
        // ChooseCategoryPanel ignores taps on its boxes while its flag of this name is set.
        IsReadyToAnswerOpen.SetValue(true);
        questionCardPresenter.Set(PvpCardDtoVariable.Value!);
    }

    protected override void Start()
    {
        dialogAnimation.Show();
        // Difficulty comes from the card set in OnEnable, which must have run before.
        controls.HandlePowerUpButtons(questionCardPresenter.Difficulty);
    }

    private void OnReady()
    {
        // Checked here as well as in Reveal, because the argument is evaluated first and would
        // send a second choice to the server.
        if (!IsRevealingQuestion)
            Reveal(pvpGameHandler.ChooseCategory(new PvpChooseCategoryDto { CardId = SelectedCardIdVariable.Value }));
    }

    private void OnCardSelected(PvpCardSelected? selected)
    {
        // The server has already settled the card, so a short pause takes the place of the call to
        // it.
        if (selected is not null)
            Reveal(Enablement.DelayMilliseconds(750));
    }

    private void OnCancel()
    {
        // The answer to a power-up does not name its card, so the card stays until the answer is in.
        if (IsRevealingQuestion || IsWaitingForPowerUp)
            return;
        // Switched off before the event goes out, so that no further press reaches a dialog on its
        // way out.
        Enabled = Node.Interactable = false;
        Cancel();
        CancelButtonClicked.Raise();
        IsReadyToAnswerOpen.SetValue(false);
    }

    private void Reveal(Task after)
    {
        if (IsRevealingQuestion)
            return;
        (IsRevealingQuestion, Node.Interactable) = (true, false);
        FadeToWhite(Enablement, after).Forget();
    }

    private async Task FadeToWhite(Owner open, Task after)
    {
        await open.Owned(after);
        await open.Owned(dialogAnimation.ShowQuestion());
        // The end of the animation does not prove that the selection has arrived. Fading earlier
        // could leave the screen without a selected card, or with a power-up still unanswered.
        await open.Until(() => !IsWaitingForPowerUp && CardSelectedVariable.Value is not null);
        await open.DelayMilliseconds(200);
        dialogAnimation.Fade();
    }
}
