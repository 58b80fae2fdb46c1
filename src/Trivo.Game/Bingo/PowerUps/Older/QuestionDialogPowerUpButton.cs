/*
 * Sells and uses a power-up in the question dialog: a click subtracts the price at once, then
 * announces the selection and the use. Switching the button on or off takes the stock display
 * along.
 */
namespace GamePlay.BingoGamePlay.PowerUp;

public sealed class QuestionDialogPowerUpButton(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, Cost cost, PowerUpCountPresenter countPresenter,
    ToastEvent toastEvent, PowerUpTypeDtoVariable selectedPowerUp, ActionEvent onPowerUpSelected, PowerUpTypeDtoEvent onPowerUpUsed)
    : PowerUpButton(powerUpType, button, context)
{
    public override void Activate()
    {
        base.Activate();
        countPresenter.Enable();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        countPresenter.Disable();
    }

    protected override void OnEnable()
    {
        WhileEnabled(Button.Clicked, OnClick);
        // Shows the first price that is not the power-up's own item, since the count presenter
        // covers the stock. The click may still charge an owned item if that comes first among the
        // affordable prices.
        cost.Set(Prices.FirstOrDefault(price => price.ResourceItem != PowerUpType.GetResourceItemDto()));
    }

    private void OnClick()
    {
        if (FirstAffordablePrice is not { } price)
        {
            if (!cost.IsFree)
                toastEvent.Raise((cost.NotEnoughResourceMessage, 2));
            return;
        }

        // Paid before anything is raised, so listeners find the resources already reduced.
        Context.UserResources.SubtractResource(price);
        selectedPowerUp.SetValue(PowerUpType);
        onPowerUpSelected.Raise();
        LogSinkResourceEvent(price);
        onPowerUpUsed.Raise(PowerUpType);
    }
}
