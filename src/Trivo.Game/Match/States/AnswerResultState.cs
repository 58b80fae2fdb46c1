namespace GamePlay.Pvp.StateMachine;

/// <summary>Nothing leads here: the question dialog shows the answers itself.</summary>
public sealed class AnswerResultState : State
{
    protected override void OnEnter() { }
}
