namespace GamePlay.Pvp.StateMachine;

/// <summary>Shows the chosen card. The question follows when the server reveals it, in whatever state the machine is.</summary>
public sealed class CardSelectedState(
    PvpGameHandler gameHandler, PvpQuestionDtoVariable questionDtoVarialbe, ActionEvent showPvpCardSelected) : State
{
    protected override void OnEnable() => WhileEnabled(gameHandler.OnQuestionRevealed, question =>
    {
        if (Brain.CurrentState is MatchResultState)
            return;
        questionDtoVarialbe.SetValue(question);
        ChangeState<QuestionState>();
    });

    protected override void OnEnter() => showPvpCardSelected.Raise();
}
