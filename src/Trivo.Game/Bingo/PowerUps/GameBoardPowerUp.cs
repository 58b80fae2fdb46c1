/*
 * Gives the paying power-up button its analytics name for the normal game's board, including the
 * category of the selected card, which is left blank when no card is selected.
 */
namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

public sealed class GameBoardPowerUp(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, CostPriorityList buyCost, PowerUpTypeDtoVariable selectedPowerUp,
    UserCardDtoVariable selectedCard) : PowerUpButton(powerUpType, button, context, buyCost, selectedPowerUp)
{
    protected override string GetPowerUpDesignEvent(PowerUpTypeDto type) =>
        PowerUpEventNames.Machine(PowerUpEventNames.NormalGame, Context.TournamentId, type, selectedCard.Value?.CategoryId);
}
