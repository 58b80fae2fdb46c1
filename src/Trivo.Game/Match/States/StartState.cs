/*
 * Publishes the first turn's start time and owner, shows the start banner for one second, allows
 * half a second for it to leave, then moves to ClearDataBeforeTurnState.
 */
using GamePlay.PvpGamePlay.StateMachine.States;

namespace GamePlay.Pvp.StateMachine;

public sealed class StartState(
    PvpMatchReadyVariable matchReady, DateTimeOffsetVariable startTime, BoolVariable isMyTurn, BoolVariable showStartMatchVariable) : State
{
    private const int ShowTime = 1000, HideDuration = 500;

    protected override void OnEnter() => Run().Forget();

    /// <summary>
    /// Covers an exit during the first delay, when Run has not yet hidden the banner.
    /// </summary>
    protected override void OnExit() => showStartMatchVariable.SetValue(false);

    private async Task Run()
    {
        startTime.SetValue(matchReady.Value.StartTime);
        isMyTurn.SetValue(matchReady.Value.IsYourTurn);
        showStartMatchVariable.SetValue(true);
        await Visit.DelayMilliseconds(ShowTime);
        showStartMatchVariable.SetValue(false);
        await Visit.DelayMilliseconds(HideDuration);
        ChangeState<ClearDataBeforeTurnState>();
    }
}
