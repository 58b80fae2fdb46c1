namespace Trivo.Game.Menu;

/// <summary>
/// Makes the shop's deals and books what they bring. It outlives tiles and scenes, so a deal is booked exactly once,
/// whether its item is on show twice or the shop was closed before the reply came.
/// </summary>
public sealed class ShopCashier
{
    private readonly HashSet<long> claimsUnderWay = [];
    private readonly ShopRequestHandler shopRequestHandler;
    private readonly SocketClient socket;
    private readonly HomeDataDtoVariable homeData;
    private readonly FreeItemManager freeItemManager;
    private readonly UserResources userResources;
    private readonly AnalyticsManager analyticsManager;
    private readonly WaitingPanelClaims waitingPanel;

    public ShopCashier(
        ShopRequestHandler shopRequestHandler, SocketClient socket, FreeItemManager freeItemManager, UserResources userResources,
        HomeDataDtoVariable homeData, AnalyticsManager analyticsManager, WaitingPanelClaims waitingPanel)
    {
        (this.shopRequestHandler, this.freeItemManager, this.userResources) = (shopRequestHandler, freeItemManager, userResources);
        (this.socket, this.homeData, this.analyticsManager, this.waitingPanel) = (socket, homeData, analyticsManager, waitingPanel);
        shopRequestHandler.FreeRewardReceived.Subscribe(OnFreeRewardReceived);
        // A fresh wallet from the server already holds whatever was still waiting to be claimed.
        homeData.Subscribe(_ => Rewards.Clear());
    }

    /// <summary>Granted by the server, and waiting for the reward dialog.</summary>
    public ResourceChangeDtoList Rewards { get; } = [];

    public ActionEvent ShowRewardDialog { get; } = new();

    /// <summary>Raised when the claim of a free item begins and when it ends, well or badly.</summary>
    public Signal OnClaimsChanged { get; } = new();

    public bool IsClaiming(ShopFreeItemDto item) => claimsUnderWay.Contains(item.Id);

    public async Task Claim(ShopFreeItemDto item)
    {
        if (!claimsUnderWay.Add(item.Id))
            return;
        OnClaimsChanged.Raise();
        analyticsManager.DesignEvent("MainMenuButtons:Shop:FreeShopItem");
        await Deal(shopRequestHandler.ConsumeFreeReward((int)item.Id));
        claimsUnderWay.Remove(item.Id);
        OnClaimsChanged.Raise();
    }

    public async Task Exchange(ResourceExchangeItemDto offer)
    {
        var waiting = waitingPanel.Claim();
        var succeeded = await Deal(shopRequestHandler.ExchangeResource(offer.Id));
        waiting.End();
        if (!succeeded)
        {
            Log.Error("Exchange failed");
            return;
        }
        userResources.SubtractResource(offer.PriceResource.AbsAmount());
        analyticsManager.LogSourceEvent(offer.ContentResources, "IAP", $"{offer.Id}");
        analyticsManager.SinkResourceEvent(offer.PriceResource, "IAP", $"{offer.Id}");
        Grant(offer.ContentResources);
    }

    /// <summary>A wallet that arrives before a deal's reply may or may not hold the deal, so it has to be fetched once more.</summary>
    private async Task<bool> Deal(Task<bool> request)
    {
        var walletBefore = homeData.Value;
        var succeeded = await request;
        socket.HasMissedNews |= homeData.Value != walletBefore;
        return succeeded;
    }

    private void OnFreeRewardReceived(UserShopFreeItemDto received)
    {
        if (freeItemManager.Items.FirstOrDefault(pair => pair.Item.Id == received.ShopFreeItemId) is not ({ } item, { } record))
            return;
        record.CreatedDate = received.CreatedDate;
        if (item.ResourceChanges is not [var first, ..] changes)
            return;
        Grant(changes);
        analyticsManager.LogSourceEvent(changes, "FreeRewards", $"{first.ResourceItem}_Shop_Free");
    }

    private void Grant(IEnumerable<ResourceChangeDto> changes)
    {
        Rewards.AddResources(changes);
        ShowRewardDialog.Raise();
    }
}
