namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

/// <summary>With the clock running, a lack of coins gets only a toast, not the shop.</summary>
public sealed class QuestionDialogPowerUp(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, CostPriorityList buyCost, PowerUpTypeDtoVariable selectedPowerUp,
    ToastEvent toastEvent, UserResourcesAssets userResourcesAssets) : PowerUpButton(powerUpType, button, context, buyCost, selectedPowerUp)
{
    protected override void HandleResourceNotEnough() =>
        toastEvent.Raise((userResourcesAssets.NotEnoughMessage(ResourceNeeded.ResourceItem), 2));

    protected override string GetPowerUpDesignEvent(PowerUpTypeDto type) => PowerUpEventNames.Question(Context.TournamentId, type);
}
