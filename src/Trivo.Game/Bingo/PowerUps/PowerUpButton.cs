/*
 * Handles a click on the newer power-up buttons from price to announcement. Enabling loads the
 * offered prices into the cost list and starts listening. A click that cannot be paid raises a
 * signal and goes to the shortage handler; otherwise the price is paid and logged, the kind is
 * stored in the shared selection and the button switches off. Subclasses supply the analytics name
 * and may replace either handler.
 */
namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

/// <summary>Takes the price and announces the choice. The request and the effect belong to whoever listens.</summary>
public abstract class PowerUpButton(
    PowerUpTypeDto powerUpType, Button button, PowerUpContext context, CostPriorityList buyCost, PowerUpTypeDtoVariable selectedPowerUp)
    : PowerUpControl(powerUpType, button, context)
{
    public Signal OnResourceNotEnoughRaised { get; } = new();

    public Signal<ResourceChangeDto> OnPaid { get; } = new();

    public Signal OnActivated { get; } = new();

    public Signal OnDeactivated { get; } = new();

    public ResourceChangeDto ResourceNeeded => buyCost.GetResourceChangeNeeded();

    protected CostPriorityList BuyCost => buyCost;

    public override void Activate()
    {
        base.Activate();
        OnActivated.Raise();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        OnDeactivated.Raise();
    }

    protected override void OnEnable()
    {
        // A kind that is not offered gets an empty price list.
        buyCost.Set(PowerUpDto?.CostResourceChangePriority ?? []);
        WhileEnabled(Button.Clicked, OnClick);
    }

    /// <summary>
    /// Runs last, after payment and selection. An override that leaves out the base call keeps the
    /// button on for another click.
    /// </summary>
    protected virtual void HandlePowerUp() => Deactivate();

    protected virtual void HandleResourceNotEnough() => buyCost.HandleNotEnoughResource();

    protected abstract string GetPowerUpDesignEvent(PowerUpTypeDto type);

    private void OnClick()
    {
        if (!buyCost.CanAfford)
        {
            OnResourceNotEnoughRaised.Raise();
            HandleResourceNotEnough();
            return;
        }

        if (!buyCost.IsFree)
        {
            // The property asks the cost list anew at each read, so the price is taken before Pay
            // can change the answer. A free use skips this block and raises no OnPaid.
            var paid = ResourceNeeded;
            buyCost.Pay();
            OnPaid.Raise(paid);
            LogSinkResourceEvent(paid);
        }

        Context.AnalyticsManager.DesignEvent(GetPowerUpDesignEvent(PowerUpType));
        selectedPowerUp.SetValue(PowerUpType);
        HandlePowerUp();
    }
}
