namespace ServerIntegration.RequestHandlers;

/// <summary>No progression is an answer too, so a caller that must tell it from a failure passes <c>onError</c>.</summary>
public sealed class CrownChestProgressionHandler(SocketClient socketClient, StringEvent showErrorMessage)
    : RequestHandler(socketClient, showErrorMessage)
{
    public Task<UserCrownChestProgressionDto?> GetUserCrownChest(Action? onError = null) =>
        FetchProgression("CrownChestProgression/GetUserCrownChest", onError);

    public Task<UserCrownChestProgressionDto?> ExchangeCrownsToCrownChest(Action? onError = null) =>
        FetchProgression("CrownChestProgression/ExchangeCrownsToCrownChest", onError);

    private async Task<UserCrownChestProgressionDto?> FetchProgression(string route, Action? onError)
    {
        var reply = await Request<UserCrownChestProgressionDto>(route, mayBeEmpty: true);
        if (reply.HasError)
            onError?.Invoke();
        return Unwrap(reply);
    }
}
