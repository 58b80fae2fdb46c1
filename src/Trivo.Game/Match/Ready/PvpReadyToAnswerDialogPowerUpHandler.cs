/*
 * Sends the power-up used in the ready dialog to the server and brings the dialog in line with the
 * reply. SendPowerUpRequest fires the request for the selected card without awaiting it; the
 * answer arrives later through OnPowerUpUsed, which clears that power-up's pending flag and, on a
 * refusal, sets the card's difficulty change back to 0.
 */
using GamePlay.Pvp.ChooseCategory;
using GamePlay.Pvp.Dialogs;
using GamePlay.Question;

namespace GamePlay.PvpGamePlay.Handler;

public sealed class PvpReadyToAnswerDialogPowerUpHandler(
    ReadyControls controls, BoolEvent blockRaycast, PvpReadyToAnswerDialog readyToAnswerDialog, PvpQuestionCard questionCard,
    PvpGameHandler pvpGameHandler, LongVariable selectedCardIdVariable) : BaseReadyToAnswerDialogPowerUpHandler(controls, blockRaycast)
{
    /// <summary>
    /// Holds the outcome of the latest reply. While it is true, ChangeQuestionDifficulty passes 0
    /// in place of the delta, so an effect that lands after the refusal leaves the stars unchanged.
    /// </summary>
    private bool isRefused;

    protected override void AdditionalOnEnable() => WhileEnabled(pvpGameHandler.OnPowerUpUsed, OnPowerUpUsed);

    protected override Node GetQuestionCardTransform() => questionCard.Node;

    protected override void ChangeQuestionDifficulty(int delta) => readyToAnswerDialog.UpdateQuestionCardDifficulty(isRefused ? 0 : delta);

    protected override void SendPowerUpRequest(PowerUpTypeDto type)
    {
        base.SendPowerUpRequest(type);
        pvpGameHandler.UsePowerUp(new PvpUsePowerUpDto { PowerUpType = type, Id = selectedCardIdVariable.Value }).Forget();
    }

    // The player still presses Ready, or waits for the server.
    protected override void AfterMakeEasier() { }

    protected override void AfterMakeHarder() { }

    private void OnPowerUpUsed(PvpPowerUpUsedDto used)
    {
        PendingFlagOf(used.powerUpType)?.SetValue(false);
        readyToAnswerDialog.SetIsUsingPowerUp(true);

        // The refusal may come before or after the effect has changed the stars.
        isRefused = !used.success;
        if (isRefused)
            ChangeQuestionDifficulty(0);
    }
}
