/*
 * On a click, picks the first price the player can afford and ignores the click if there is none.
 * The price joins the list of resources to spend; it is not subtracted here.
 */
namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>Sets its price aside and starts a selection on the board.</summary>
public sealed class GameBoardPowerUpButton(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, ResourceChangeDtoList resourcesToSpend,
    PowerUpTypeDtoVariable selectedPowerUp, ActionEvent onPowerUpSelected) : PowerUpButton(powerUpType, button, context)
{
    protected override void OnEnable() => WhileEnabled(Button.Clicked, () =>
    {
        if (FirstAffordablePrice is not { } price)
            return;
        // The price and the kind are stored before the event is raised, so its listeners can read
        // both.
        resourcesToSpend.AddResource(price);
        selectedPowerUp.SetValue(PowerUpType);
        onPowerUpSelected.Raise();
        LogSinkResourceEvent(price);
    });
}
