/*
 * Shows the chosen card in a dialog and waits for one of two signals: a cancel goes back to the
 * board, a question goes on to QuestionDialogState. selectedUserCardDto must hold a card on entry.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Question;

namespace GamePlay.StateMachine.States;

public sealed class ReadyToAnswerState(
    Func<ReadyToAnswerDialog> template, Node parent, GameBoard gameBoard, UserCardDtoVariable selectedUserCardDto,
    QuestionDtoVariable questionToAnswer, ActionEvent onCanceledAnsweringQuestion) : State
{
    public ReadyToAnswerDialog? Dialog { get; private set; }

    protected override void OnEnter()
    {
        Dialog = parent.Add(template());
        Dialog.Show(selectedUserCardDto.Value!);
        Visit.Listen(onCanceledAnsweringQuestion, ChangeState<IdleGameBoardState>);
        Visit.Listen(questionToAnswer, _ =>
        {
            // Each can be used once a round, and this round's choice is now made.
            gameBoard.EnablePowerUpButtons();
            // The buttons come back only on this path, so cancelling does not restore a used drop.
            gameBoard.EnableDropColumnButtons();
            ChangeState<QuestionDialogState>();
        });
    }
}
