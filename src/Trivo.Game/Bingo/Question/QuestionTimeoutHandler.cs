namespace GamePlay.Question;

/// <summary>Turns a time-out into an empty answer, for a dialog that does not do so itself.</summary>
public sealed class QuestionTimeoutHandler(Timer timer, LongEvent playerAnsweredQuestion, ActionEvent questionTimeOutEvent) : Component
{
    protected override void Awake() => Listen(timer.OnTimeOut, () =>
    {
        playerAnsweredQuestion.Raise(BaseQuestionDialog.NoAnswer);
        questionTimeOutEvent.Raise();
    });
}
