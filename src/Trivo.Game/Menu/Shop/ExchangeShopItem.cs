/*
 * Sells one exchange offer from its tile. Initialize fills the tile; a click checks the price,
 * then fills the shared yes-or-no data and raises its dialog, and only a yes sends the offer to
 * ShopCashier.
 */
namespace Trivo.Game.Menu;

public sealed class ExchangeShopItem(
    ShopItemPresenter presenter, Cost exchangeCost, Button purchaseButton, YesOrNoData yesOrNoData, ActionEvent showYesOrNoDialog,
    ShopCashier cashier) : Component
{
    /// <summary>
    /// Null until Initialize, which has to come before the first click.
    /// </summary>
    private ResourceExchangeItemDto exchangeItemDto = null!;

    public void Initialize(ResourceExchangeItemDto resourceExchangeItemDto)
    {
        exchangeItemDto = resourceExchangeItemDto;
        presenter.Set(exchangeItemDto.Name, exchangeItemDto.AddressableKey, exchangeItemDto.ContentResources);
        exchangeCost.Set(exchangeItemDto.PriceResource);
    }

    protected override void OnEnable() => WhileEnabled(purchaseButton.Clicked, AskToExchange);

    private void AskToExchange()
    {
        if (!exchangeCost.CanAfford)
        {
            exchangeCost.ShowNotEnoughResource();
            return;
        }
        yesOrNoData.Set(
            "توجه", "آیا از خرید خود مطمئن هستید؟", "بله", "خیر", canCloseDialog: false,
            onYes: () => cashier.Exchange(exchangeItemDto).Forget());
        showYesOrNoDialog.Raise();
    }
}
