namespace GamePlay.BingoGamePlay.PowerUp;

/// <summary>Shows how many of a power-up the player holds, or something else, such as its price, when they hold none.</summary>
public abstract class StockPresenter(
    PowerUpTypeDto powerUpType, UserResources userResources, Element countHolder, IReadOnlyList<Element> shownAtZero)
    : Component
{
    protected override void OnEnable() => userResources.Bind(Enablement, Refresh);

    protected void Refresh()
    {
        var hasStock = userResources.GetResourceAmount(powerUpType.GetResourceItemDto()) > 0;
        countHolder.SetActive(hasStock);
        shownAtZero.SetActive(!hasStock);
    }
}
