/*
 * Names the design event of a power-up by the game's mode. Pvp always reports -1 as the category,
 * and any other mode reports the category of the selected card.
 */
namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

public sealed class ReadyToAnswerPowerUp(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, CostPriorityList buyCost, PowerUpTypeDtoVariable selectedPowerUp,
    UserCardDtoVariable? selectedCard, GameModeVariable gameMode) : PowerUpButton(powerUpType, button, context, buyCost, selectedPowerUp)
{
    /// <summary>
    /// The mode and card are read at each call; a missing variable or an empty one gives a null
    /// category.
    /// </summary>
    protected override string GetPowerUpDesignEvent(PowerUpTypeDto type) => gameMode.Value == GameMode.Pvp
        ? PowerUpEventNames.Machine(PowerUpEventNames.PvpGame, Context.TournamentId, type, -1)
        : PowerUpEventNames.Machine(PowerUpEventNames.NormalGame, Context.TournamentId, type, selectedCard?.Value?.CategoryId);
}
