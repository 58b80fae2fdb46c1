/*
 * Spreads a question over the category, stars, text and answers of a screen. Each of these may be
 * null and is then passed over, so a screen can show only some of them.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Question;

namespace Bindings.Presenters;

public sealed class QuestionPresenter(
    CategoryPresenter? category, DifficultyIndicator? difficultyIndicator, Label? questionText, AnswerBox? answerBox) : Component
{
    public void SetQuestion(QuestionDto question)
    {
        category?.Set(question.CategoryId);
        difficultyIndicator?.SetDifficulty(question.Difficulty);
        questionText?.Text = question.Text;
        questionText?.Faded(0).FadeTo(1, 0.25f);
        answerBox?.SetAnswers(question.Answers);
    }
}
