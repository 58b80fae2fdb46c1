/*
 * While enabled, answers the button's signal that a resource is lacking with a toast about that
 * resource, which is looked up only when the signal comes.
 */
namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

public sealed class ShowToastIfResourceIsNotEnoughToUsePowerUp(
    PowerUpButton powerUpButton, ToastEvent showResourceNotEnoughToast, UserResourcesAssets userResourcesAssets) : Component
{
    protected override void OnEnable() => WhileEnabled(powerUpButton.OnResourceNotEnoughRaised, () =>
        showResourceNotEnoughToast.Raise((userResourcesAssets.NotEnoughMessage(powerUpButton.ResourceNeeded.ResourceItem), 2)));
}
