/*
 * Carries out the difficulty change for a card of the bingo board, with the server's consent.
 * Request and the effect start together, and either may end first. Both finish callbacks therefore
 * pass through OnceAccepted, which runs the base step only when isAccepted is set and drops it
 * when the game is halted. The base step changes the card, and after Glimpse the dialog fetches
 * the question.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.Question;

public sealed class BingoReadyToAnswerDialogPowerUpHandler(
    ReadyControls controls, BoolEvent blockRaycast, ReadyToAnswerDialog readyToAnswerDialog, QuestionCardPresenter questionCard,
    BingoGameHandler bingoGameHandler, GameBoardQuestionCards gameBoardCards, UserCardDtoVariable selectedUserCardDto, GameHalt halt,
    WaitingPanelClaims waitingPanel) : BaseReadyToAnswerDialogPowerUpHandler(controls, blockRaycast)
{
    /// <summary>Long enough to see the new stars before the card turns into its question.</summary>
    private const float Glimpse = 0.4f;

    /// <summary>
    /// Where the two paths meet: Request sets it, OnceAccepted waits for it.
    /// </summary>
    private bool isAccepted;

    protected override Node GetQuestionCardTransform() => questionCard.Node;

    protected override void SendPowerUpRequest(PowerUpTypeDto type)
    {
        base.SendPowerUpRequest(type);
        // Committed before the request goes out, so that neither Ready nor Cancel can act while
        // the server decides.
        readyToAnswerDialog.Commit();
        Request(type).Forget();
    }

    protected override void OnMakeEasierEffectFinished() => OnceAccepted(base.OnMakeEasierEffectFinished).Forget();

    protected override void OnMakeHarderEffectFinished() => OnceAccepted(base.OnMakeHarderEffectFinished).Forget();

    protected override void ChangeQuestionDifficulty(int delta)
    {
        // Needs a selected card that is on the board. The board's card and the held-up one are
        // both set from the same changed data, so they show the same difficulty.
        var card = gameBoardCards.GetById(selectedUserCardDto.Value!.Id)!;
        card.CardData.Difficulty += delta;
        card.SetQuestionCard(card.CardData);
        questionCard.Set(card.CardData);
    }

    protected override void AfterMakeEasier() => this.After(Glimpse, readyToAnswerDialog.FetchAndShowQuestionAfterPowerUp);

    protected override void AfterMakeHarder() => AfterMakeEasier();

    private async Task Request(PowerUpTypeDto type)
    {
        var use = new UserPowerUpDto { PowerUpType = type, UserGameCardId = selectedUserCardDto.Value!.Id };
        await Owned(halt.Require(bingoGameHandler.ChangeDifficulty(use)));
        PendingFlagOf(type)!.SetValue(false);
        // The awaited call may also end with the game halted, and that must not count as consent.
        isAccepted = !halt.IsHalted.Value;
    }

    /// <summary>Touches stay blocked until the server has taken the change, which on a slow line must not look like a hung game.</summary>
    private async Task OnceAccepted(Action change)
    {
        await waitingPanel.Over(this, Until(() => isAccepted || halt.IsHalted.Value));
        if (isAccepted)
            change();
    }
}
