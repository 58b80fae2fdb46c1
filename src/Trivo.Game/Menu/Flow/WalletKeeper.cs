using VelnoraSDK;

namespace Trivo.Game.Menu;

/// <summary>Fetches the home data again, once the menu is at rest, when the server may have changed the wallet unseen.</summary>
public sealed class WalletKeeper(
    SocketClient socket, UserRequestHandler userRequestHandler, MenuStateMachine chain, DialogManager dialogManager,
    BoolVariable isEnteringGame, WaitingPanelClaims waitingPanel) : Component
{
    private bool IsAtRest => chain.CurrentState is FinishedMenuFlowState && !dialogManager.IsShowingAnyDialog && !isEnteringGame.Value
        && socket.Connection is { IsConnected: true, WaitingRequestCount: 0 };

    // The platform's pages hand out gifts and sell coins without a word to the game.
    protected override void OnEnable() => WhileEnabled(VelnoraPlatformManager.OnWebViewStartedClosing, () => socket.HasMissedNews = true);

    protected override void Update()
    {
        if (socket.HasMissedNews && IsAtRest)
            CatchUp().Forget();
    }

    private async Task CatchUp()
    {
        var waiting = waitingPanel.Claim(Enablement);
        await Owned(userRequestHandler.GetHomeData());
        waiting.End();
    }
}
