/*
 * Listens to the variable that the three buttons share, calls the dialog's method for the chosen
 * power-up, and then deactivates all the buttons, so that no second one can be used on the
 * question.
 */
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

namespace GamePlay.Question;

/// <summary>Serves the three power-ups that help with the answers, of which a question allows one.</summary>
public sealed class QuestionDialogPowerUpHandler(
    QuestionDialogWithPowerUps questionDialog, PowerUpTypeDtoVariable selectedPowerUp,
    IReadOnlyList<QuestionDialogPowerUp> buttons) : Component
{
    protected override void OnEnable() => WhileEnabled(selectedPowerUp, HandlePowerUpSelected);

    private void HandlePowerUpSelected(PowerUpTypeDto? powerUpType)
    {
        // Null or any other type throws, so the variable must not be shared with power-ups outside
        // these three.
        Action use = powerUpType switch
        {
            PowerUpTypeDto.ChooseTwoAnswers => questionDialog.ChooseTwoAnswers,
            PowerUpTypeDto.ShowPercentages => questionDialog.ShowCrowdAnswers,
            PowerUpTypeDto.DecreaseOption => questionDialog.RemoveAnswers,
            _ => throw new ArgumentOutOfRangeException(nameof(powerUpType), powerUpType, null),
        };
        use();
        foreach (var button in buttons)
            button.Deactivate();
    }
}
