/*
 * Holds up the picked card and fetches its question while the reveal plays. Ready leads to
 * FetchQuestion directly, a power-up through FetchAndShowQuestionAfterPowerUp once its effect is
 * done. IsCommitted closes the Ready and Cancel paths, and isFetching lets a single fetch through.
 * The question is published only when both the reply and the reveal are complete.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.Question;

/// <summary>The picked card, held up before its question is fetched.</summary>
public sealed class ReadyToAnswerDialog(
    QuestionCardPresenter questionCardPresenter, ReadyToAnswerDialogAnimation dialogAnimation, ReadyControls controls,
    QuestionDtoVariable questionToAnswer, ActionEvent cancelButtonClicked, BingoGameHandler bingoGameHandler,
    QuestionCardVariable selectedQuestionCard, GameHalt halt) : Component
{
    /// <summary>
    /// Kept apart from IsCommitted, because a power-up commits the dialog well before it fetches.
    /// It is not reset, so a dialog fetches once.
    /// </summary>
    private bool isFetching;

    public Button ReadyButton => controls.ReadyButtons[0];

    /// <summary>True once the player has chosen, by Ready or by a power-up; from then on there is no way back.</summary>
    public bool IsCommitted { get; private set; }

    public void Show(UserCardDto card)
    {
        questionCardPresenter.Set(card);
        controls.HandlePowerUpButtons(card.Difficulty);
        dialogAnimation.Show();
    }

    public void Cancel() => dialogAnimation.Cancel();

    public void Commit() => (IsCommitted, Node.Interactable) = (true, false);

    public void FetchAndShowQuestionAfterPowerUp() => FetchQuestion().Forget();

    protected override void OnEnable()
    {
        foreach (var button in controls.ReadyButtons)
            WhileEnabled(button.Clicked, OnReady);
        WhileEnabled(controls.CancelButton.Clicked, OnCancel);
    }

    private void OnReady()
    {
        if (!IsCommitted)
            FetchQuestion().Forget();
    }

    private void OnCancel()
    {
        if (IsCommitted)
            return;
        // Committing first makes a further press of Ready or Cancel do nothing while the card
        // moves back.
        Commit();
        Cancel();
        cancelButtonClicked.Raise();
    }

    private async Task FetchQuestion()
    {
        if (isFetching || halt.IsHalted.Value)
            return;
        isFetching = true;
        Commit();
        // Started without awaiting, so that the animation covers the time the request takes.
        var reveal = dialogAnimation.ShowQuestion();
        if (await Owned(halt.Require(bingoGameHandler.GetQuestion(selectedQuestionCard.Value!.ID))) is not { } question)
            return;
        // A quick reply still waits here for the reveal to end; after a slow one this returns at
        // once.
        await reveal;
        questionToAnswer.SetValue(question);
        dialogAnimation.Fade();
    }
}
