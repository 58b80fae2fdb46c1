/*
 * Shows the stock of a power-up and hides further elements while its button is off. It follows the
 * button's signals, so the button needs no reference to it.
 */
namespace GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

public sealed class PowerUpCountPresenter(
    PowerUpButton powerUpButton, UserResources userResources, Element countHolder, IReadOnlyList<Element> shownAtZero,
    IReadOnlyList<Element> hiddenWhenDeactivated) : StockPresenter(powerUpButton.PowerUpType, userResources, countHolder, shownAtZero)
{
    public void Activate() => hiddenWhenDeactivated.SetActive(true);

    public void Deactivate() => hiddenWhenDeactivated.SetActive(false);

    protected override void OnEnable()
    {
        // Keeps what the stock presenter does on enabling; the button's signals come on top.
        base.OnEnable();
        WhileEnabled(powerUpButton.OnActivated, Activate);
        WhileEnabled(powerUpButton.OnDeactivated, Deactivate);
    }
}
