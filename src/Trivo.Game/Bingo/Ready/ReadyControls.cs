/*
 * Gathers the buttons, power-ups, effects and selection that ReadyToAnswerDialog and the power-up
 * handler both work with, and limits the power-ups to those that suit the card's difficulty.
 */
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;
using GamePlay.Effects;

namespace GamePlay.Question;

/// <summary>What can be pressed around the held-up card, in either mode.</summary>
public sealed class ReadyControls(
    IReadOnlyList<Button> readyButtons, Button cancelButton, ReadyToAnswerPowerUp makeEasierPowerUp, ReadyToAnswerPowerUp makeHarderPowerUp,
    MakeQuestionEasierEffect easierEffect, MakeQuestionHarderEffect harderEffect, PowerUpTypeDtoVariable selectedPowerUp) : Component
{
    private const int MiddleDifficulty = 2;

    public IReadOnlyList<Button> ReadyButtons => readyButtons;

    public Button CancelButton => cancelButton;

    public ReadyToAnswerPowerUp MakeEasierPowerUp => makeEasierPowerUp;

    public ReadyToAnswerPowerUp MakeHarderPowerUp => makeHarderPowerUp;

    public MakeQuestionEasierEffect EasierEffect => easierEffect;

    public MakeQuestionHarderEffect HarderEffect => harderEffect;

    public PowerUpTypeDtoVariable SelectedPowerUp => selectedPowerUp;

    /// <summary>
    /// Difficulty 1 switches off the easier power-up, 3 the harder one, and 2 leaves both as they
    /// are. Nothing is activated here, so a power-up that is already off stays off.
    /// </summary>
    public void HandlePowerUpButtons(int difficulty)
    {
        if (difficulty < MiddleDifficulty)
            makeEasierPowerUp.Deactivate();
        if (difficulty > MiddleDifficulty)
            makeHarderPowerUp.Deactivate();
    }
}
