/*
 * Copies both players out of the ready match and sets the round to 1, so these variables are
 * filled before StartState runs.
 */
namespace GamePlay.Pvp.StateMachine;

public sealed class InitializeDataState(
    PvpMatchReadyVariable matchReady, PvpPlayerDtoVariable player, PvpPlayerDtoVariable opponent, IntVariable currentRound) : State
{
    protected override void OnEnter()
    {
        player.SetValue(matchReady.Value.You);
        opponent.SetValue(matchReady.Value.Opponent);
        currentRound.SetValue(1);
        ChangeState<StartState>();
    }
}
