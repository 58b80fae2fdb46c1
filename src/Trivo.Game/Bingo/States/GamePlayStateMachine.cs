namespace GamePlay.StateMachine;

/// <summary>Runs a bingo game. A halt ends the current state, and nothing follows it.</summary>
public sealed class GamePlayStateMachine(BoolVariable isHalted, params IReadOnlyList<State> states) : StateMachineBrain(states)
{
    protected override void OnEnable() => WhileEnabled(isHalted, _ => Enabled = false);
}
