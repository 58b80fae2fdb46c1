using VelnoraSDK;

namespace Trivo.Game.Menu;

/// <summary>Fetches the home data again, once the menu is at rest, when the server may have changed the wallet unseen.</summary>
public sealed class WalletKeeper(
    SocketClient socket, UserRequestHandler userRequestHandler, MenuStateMachine chain, DialogManager dialogManager,
    BoolVariable isEnteringGame, WaitingPanelClaims waitingPanel) : Component
{
    private bool isFromPage;

    // A page covers the whole menu, so the dialogs open under it were at rest when it opened, and its news need not wait for them.
    private bool IsAtRest => chain.CurrentState is FinishedMenuFlowState && !isEnteringGame.Value
        && (isFromPage ? dialogManager.IsIdle : !dialogManager.IsShowingAnyDialog)
        && socket.Connection is { IsConnected: true, WaitingRequestCount: 0 };

    // The platform's pages hand out gifts and sell coins without a word to the game, and promise them when the page closes. Not
    // before it has closed: a page that logs in or out starts the game over then, and a fetch would be cut off on its way.
    protected override void OnEnable() =>
        WhileEnabled(VelnoraPlatformManager.OnWebViewClosed, () => socket.HasMissedNews = isFromPage = true);

    protected override void Update()
    {
        if (socket.HasMissedNews && IsAtRest)
            CatchUp().Forget();
    }

    private async Task CatchUp()
    {
        isFromPage = false;
        var waiting = waitingPanel.Claim(Enablement);
        await Owned(userRequestHandler.GetHomeData());
        waiting.End();
    }
}
