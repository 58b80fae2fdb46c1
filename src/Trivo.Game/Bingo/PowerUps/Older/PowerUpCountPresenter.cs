/*
 * Shows the stock of a power-up and hides or shows one more element with its button; enabling also
 * refreshes the stock.
 */
namespace GamePlay.BingoGamePlay.PowerUp;

public sealed class PowerUpCountPresenter(
    PowerUpTypeDto powerUpType, UserResources userResources, Element countHolder, IReadOnlyList<Element> shownAtZero,
    Element? hiddenWhenDisabled = null) : StockPresenter(powerUpType, userResources, countHolder, shownAtZero)
{
    public void Enable()
    {
        hiddenWhenDisabled?.SetActive(true);
        Refresh();
    }

    public void Disable() => hiddenWhenDisabled?.SetActive(false);
}
