/*
 * Sells the power-up held in selectedPowerUp, which must be set before the dialog is enabled.
 * OnEnable fills in the texts, icon and price, and wires the button to Buy. Buy sends a player who
 * cannot pay to the shop; otherwise it asks the server, and only after a yes does it change the
 * local wallet, report the trade and close.
 */
using GamePlay.BingoGamePlay.PowerUp;
using GamePlay.BingoGamePlay.PowerUp.NewPowerUps;

namespace GamePlay.BingoGamePlay;

public sealed class BuyPowerUpDialog(
    Label titleText, Image iconImage, Label descriptionText, Cost cost, Button buyButton, IReadOnlyList<Element> loadingObjects,
    PowerUpTypeDtoVariable selectedPowerUp, PowerUpContext context, UserGameRoundDtoVariable currentRoundDto,
    UserResourcesAssets userResourcesAssets, PowerUpTexts powerUpTexts, ActionEvent showShopDialog,
    BingoGameHandler bingoGameHandler) : CanvasDialog
{
    protected override void OnEnable()
    {
        var type = selectedPowerUp.Value ?? throw new InvalidOperationException("Selected PowerUp is null");
        (_, titleText.Text, descriptionText.Text) = powerUpTexts.GetPowerUpTextItem(type);
        iconImage.Sprite = userResourcesAssets.GetIcon(type.GetResourceItemDto());

        var powerUp = context.Find(type);
        cost.Set(powerUp?.BuyCost);
        // The button works only when the power-up was found and has content to sell, which is what
        // the null-forgiving uses of powerUp and BuyContent rely on.
        buyButton.Interactable = powerUp?.BuyContent is not null;
        WhileEnabled(buyButton.Clicked, () => Buy(powerUp!).Forget());
    }

    private async Task Buy(PowerUpDto powerUp)
    {
        if (!cost.CanAfford)
        {
            showShopDialog.Raise();
            Close();
            return;
        }

        ShowWaiting(true);
        var purchase = new BuyPowerUpDto { PowerUpId = powerUp.Id, BingoGameRoundId = currentRoundDto.Value.RoundDetail.Id };
        var isBought = await Owned(bingoGameHandler.BuyPowerUp(purchase));
        ShowWaiting(false);
        // After a refusal nothing has been paid or added, and the dialog stays open with its
        // button live again.
        if (!isBought)
        {
            Log.Info("Brother eww. whats that brother");
            return;
        }

        // The server has agreed by now, so price and content are booked together on this side.
        cost.Pay();
        context.UserResources.AddResource(powerUp.BuyContent!);
        var itemId = $"{powerUp.PowerUpTypeDto}_Popup";
        context.AnalyticsManager.SinkResourceEvent(powerUp.BuyCost, "BingoGame", itemId);
        context.AnalyticsManager.LogSourceEvent(powerUp.BuyContent, "BingoGame", itemId);
        Theme.SfxEvent.Raise(Sounds.Coin);
        Close();
    }

    /// <summary>Closed before the reply, the dialog would leave a purchase out of the wallet.</summary>
    private void ShowWaiting(bool isWaiting)
    {
        loadingObjects.SetActive(isWaiting);
        buyButton.Interactable = !isWaiting;
        InputController?.LockInput(isWaiting);
    }
}
