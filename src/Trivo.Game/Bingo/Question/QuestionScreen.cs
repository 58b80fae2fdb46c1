using Bindings.Presenters;

namespace GamePlay.Question;

/// <summary>A built question screen that still lacks its mode's dialog: <c>screen.With(new SomeQuestionDialog(screen, ...))</c>.</summary>
public sealed class QuestionScreen(
    QuestionDialogAnimation animation, QuestionPresenter presenter, AnswerBox answerBox, GridLayout answerGrid, Timer timer,
    Element powerUpRow)
    : Component
{
    public QuestionDialogAnimation Animation => animation;

    public QuestionPresenter Presenter => presenter;

    public AnswerBox AnswerBox => answerBox;

    public GridLayout AnswerGrid => answerGrid;

    public Timer Timer => timer;

    public Element PowerUpRow => powerUpRow;
}
