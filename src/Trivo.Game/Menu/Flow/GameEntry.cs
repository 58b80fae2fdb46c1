namespace Trivo.Game.Menu;

/// <summary>
/// Follows the way from the play button into a game. The button books the fee, the free play and the game to resume in advance;
/// when the load fails or the search is called off, only the server knows how much of that came true.
/// </summary>
public sealed class GameEntry(
    BoolVariable isEnteringGame, TournamentCalendar calendar, UserRequestHandler userRequestHandler, WaitingPanelClaims waitingPanel,
    DialogManager dialogManager) : Component
{
    /// <summary>Takes the panel that covers the menu meanwhile. If it goes before the menu does, the game fell through.</summary>
    public T Follow<T>(T panel) where T : Element
    {
        isEnteringGame.SetValue(true);
        panel.OnEnd(() =>
        {
            if (IsActiveAndEnabled)
                AskServerAgain().Forget();
        });
        return panel;
    }

    protected override void Update()
    {
        // The quit dialog would open unseen, beneath the panel.
        if (isEnteringGame.Value && !dialogManager.IsShowingAnyDialog)
            Input.ConsumeBack();
    }

    private async Task AskServerAgain()
    {
        var waiting = waitingPanel.Claim(Enablement);
        await Owned(calendar.Refresh());
        await Owned(userRequestHandler.GetHomeData());
        waiting.End();
        isEnteringGame.SetValue(false);
    }
}
