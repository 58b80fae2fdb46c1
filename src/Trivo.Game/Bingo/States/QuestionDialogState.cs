/*
 * Shows the question, waits until its correct answer has been shown, then empties the played card
 * and hands over to ShowAnswerInBoardState. The answer itself travels through the shared
 * QuestionAssets, not through the dialog.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Question;

namespace GamePlay.StateMachine.States;

public sealed class QuestionDialogState(
    Func<BingoQuestionDialog> template, Node parent, QuestionDtoVariable questionToAnswer, QuestionAssets question,
    QuestionCardVariable selectedQuestionCard, ActionEvent showCrownEffect, IntVariable remainingMoves, BoolVariable isGameEnding) : State
{
    public BingoQuestionDialog? Dialog { get; private set; }

    protected override void OnEnter()
    {
        Dialog = parent.Add(template());
        Dialog.Show(questionToAnswer.Value);
        // The move being played is still counted, so 1 means that this is the last question and
        // answering it ends the game.
        if (remainingMoves.Value <= 1)
            Visit.Listen(question.PlayerAnswered, _ => isGameEnding.SetValue(true));
        ReturnToBoard(Dialog).Forget();
    }

    private async Task ReturnToBoard(BingoQuestionDialog dialog)
    {
        await Visit.Until(question.OnCorrectAnswerShown);
        await Visit.DelayMilliseconds(1000);
        // Emptied while the dialog is still up, before the board has to show the result.
        selectedQuestionCard.Value!.SetEmpty();
        if (question.IsAnsweredCorrectly.Value)
            showCrownEffect.Raise();
        dialog.Hide();
        await Visit.DelayMilliseconds(250);
        ChangeState<ShowAnswerInBoardState>();
    }
}
