namespace Trivo.Game.Menu;

/// <summary>A free item's tile: ready, waiting for the server, or counting down. It is enabled only while it counts.</summary>
public sealed class FreeShopItem(
    ShopItemPresenter presenter, Label buttonText, Label timeText, Button getRewardButton, Element waitObject, ShopCashier cashier)
    : Component
{
    private ShopFreeItemDto shopDto = null!;
    private UserShopFreeItemDto userItemDto = null!;
    private int? shownSeconds;

    /// <summary>Always read from the server's clock, so a pause or a hidden page cannot make it drift.</summary>
    public float TimeRemaining => FreeItemManager.RemainingSeconds(shopDto, userItemDto);

    public bool RewardReady => TimeRemaining < 0;

    public void Initialize(ShopFreeItemDto item, UserShopFreeItemDto record)
    {
        (shopDto, userItemDto) = (item, record);
        presenter.Set(item.Name, item.AddressableKey, item.ResourceChanges ?? []);
        Listen(getRewardButton.Clicked, () => cashier.Claim(item).Forget());
        Listen(cashier.OnClaimsChanged, Refresh);
        Refresh();
    }

    protected override void Update()
    {
        if (RewardReady || (int)TimeRemaining != shownSeconds)
            Refresh();
    }

    private void Refresh()
    {
        var (remaining, isClaiming) = (TimeRemaining, cashier.IsClaiming(shopDto));
        var isCounting = remaining >= 0;
        shownSeconds = isCounting ? (int)remaining : null;
        timeText.Text = isCounting ? TimeUtilities.ToTimerText(remaining) : "";
        timeText.SetActive(isCounting);
        waitObject.SetActive(isClaiming);
        getRewardButton.Interactable = !isCounting && !isClaiming;
        buttonText.Text = getRewardButton.Interactable ? "دریافت" : "";
        Enabled = isCounting;
    }
}
