namespace GamePlay.Pvp.StateMachine;

/// <summary>The end. The last question and the server's result both lead here, in either order; it is entered once.</summary>
public sealed class MatchResultState(
    PvpGameHandler gameHandler, PvpMatchResultVariable matchResultVariable, ActionEvent showPvpMacthResultEvent) : State
{
    protected override void OnEnable() => WhileEnabled(gameHandler.OnMatchResult, result => OnMatchResult(result).Forget());

    protected override void OnEnter() => showPvpMacthResultEvent.Raise();

    protected override void OnExit() => matchResultVariable.SetValue(null);

    private async Task OnMatchResult(PvpMatchResultDto result)
    {
        matchResultVariable.SetValue(result);
        await DelayMilliseconds(1000);
        if (Brain.CurrentState != this)
            ChangeState<MatchResultState>();
    }
}
