/*
 * Holds the course that both modes share: Show fills the screen through SetQuestion, picks and the
 * time-out arrive as events while the dialog is enabled, and Hide fades it away. Subclasses decide
 * what a pick means and extend the steps by overriding them.
 */
namespace GamePlay.Question;

/// <summary>One question against the clock, in either mode of the game.</summary>
public abstract class BaseQuestionDialog(QuestionScreen screen, QuestionAssets assets) : Component
{
    /// <summary>
    /// Travels through PlayerAnswered like a real pick when time runs out, and matches no button,
    /// so nothing is marked wrong for it.
    /// </summary>
    public const long NoAnswer = -1;

    public AnswerBox AnswerBox => screen.AnswerBox;

    protected QuestionScreen Screen => screen;

    protected Timer Timer => screen.Timer;

    protected QuestionAssets Assets => assets;

    protected QuestionDto? CurrentQuestionData { get; private set; }

    public virtual void Show(QuestionDto? question)
    {
        if (question is null)
        {
            Log.Error("Question is null");
            return;
        }

        SetQuestion(question);
        // Comes after SetQuestion, because the button to shine must already exist; an id that is
        // not found is passed over.
        if (question.TutorialCorrectAnswer is { } id)
            ShineAnswer(id);
    }

    public virtual void Hide() => screen.Animation.Hide();

    public void ShineAnswer(long id) => AnswerBox.ShineAnswer(id);

    public void StopShiningCorrectAnswer() => AnswerBox.StopShiningAnswers();

    protected override void OnEnable()
    {
        WhileEnabled(assets.PlayerAnswered, HandlePlayerAnswer);
        WhileEnabled(Timer.OnTimeOut, OnQuestionTimeout);
    }

    protected abstract void HandlePlayerAnswer(long answerId);

    /// <summary>
    /// The presenter only adds answers. Before another question is set on the same dialog,
    /// ClearQuestion has to remove the old ones.
    /// </summary>
    protected virtual void SetQuestion(QuestionDto question)
    {
        screen.Presenter.SetQuestion(question);
        CurrentQuestionData = question;
    }

    protected virtual void ClearQuestion()
    {
        AnswerBox.ClearAnswers();
        Timer.StopTimer();
        CurrentQuestionData = null;
    }

    /// <summary>
    /// Keeps a late tap from becoming a pick once the clock has run out.
    /// </summary>
    protected virtual void OnQuestionTimeout() => BlockTouches(true);

    /// <summary>The scene's blocker is shared and anyone may lift it, so the dialog also shuts itself.</summary>
    protected void BlockTouches(bool blocked)
    {
        Node.Interactable = !blocked;
        assets.BlockRaycast.Raise(blocked);
    }
}
