/*
 * Notes a registration when it happens, then reports the wallet's coins as a sign-up gain once
 * home data arrives; without a registration nothing is sent.
 */
namespace Trivo.Game.Startup;

/// <summary>Reports the starting coins of a player who has registered in this start.</summary>
public sealed class LoadingAnalyticsManager(UserRequestHandler userRequestHandler, AnalyticsManager analyticsManager, UserResources wallet)
    : Component
{
    private bool registered;

    protected override void Awake()
    {
        Listen(userRequestHandler.OnRegistered, OnUserRegistered);
        Listen(userRequestHandler.HomeDataReceived, OnHomeDataReceived);
    }

    private void OnUserRegistered() => registered = true;

    private void OnHomeDataReceived()
    {
        // The amount is read from the wallet at this moment, not at registration.
        if (registered)
            analyticsManager.GainResourceEvent("Coin", wallet.GetResourceAmount(ResourceItemDto.Coin), "FreeRewards", "SignUp");
    }
}
