/*
 * Claims free shop items and exchanges resources, each with a bool for the outcome; a successful
 * claim is also announced through a signal.
 */
namespace ServerIntegration.RequestHandlers;

public sealed class ShopRequestHandler(SocketClient socketClient, StringEvent showErrorMessage)
    : RequestHandler(socketClient, showErrorMessage)
{
    /// <summary>Carries the player's new record of the item.</summary>
    public Signal<UserShopFreeItemDto> FreeRewardReceived { get; } = new();

    /// <summary>False when the claim failed.</summary>
    public async Task<bool> ConsumeFreeReward(int freeItemId)
    {
        if (await Fetch<UserShopFreeItemDto>("Shop/ConsumeFreeItem", freeItemId) is not { } record)
            return false;
        // Raised only when a record came back, and before the caller gets its true.
        FreeRewardReceived.Raise(record);
        return true;
    }

    public Task<bool> ExchangeResource(long resourceExchangeItemId) => Confirm("ResourceExchange/Exchange", resourceExchangeItemId);
}
