/*
 * Opens the board for one move and waits for a selection. A card of the grid leads to
 * ReadyToAnswerState, a power-up to ApplyPowerUpState. Whichever it is, OnExit closes the board
 * again and stops the effects that OnEnter started.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

/// <summary>The player's move: a card, a drop or the shuffle.</summary>
public sealed class IdleGameBoardState(
    GameBoard gameBoard, GameBoardQuestionCards gameBoardCards, UserCardDtoVariable selectedUserCardDto,
    QuestionCardVariable selectedQuestionCard, PowerUpTypeDtoVariable selectedPowerUp, BoolVariable isPracticeGame,
    UserSettings userSettings, ActionEvent spawnInfoDialogEvent) : State
{
    protected override void OnEnter()
    {
        if (!userSettings.HasSeenInfoDialog)
            spawnInfoDialogEvent.Raise();
        Visit.Listen(selectedUserCardDto, OnCardSelected);
        // The value is not looked at here: ApplyPowerUpState reads it, and comes straight back for
        // anything but a shuffle.
        Visit.Listen(selectedPowerUp, _ => ChangeState<ApplyPowerUpState>());

        gameBoard.IsOpen = true;
        gameBoard.ShowPreMadeBingo();
        if (isPracticeGame.Value)
            gameBoard.ShowBingoShine();
        // The hint follows a round's spin or a cancelled question, but not a spin that a shuffle
        // caused.
        if (Brain.PreviousState is not ScrollColumnsState { IsShuffle: true })
            gameBoard.ShowPreMadeBingoHint();
    }

    protected override void OnExit()
    {
        gameBoard.IsOpen = false;
        gameBoard.StopPreMadeBingo();
        gameBoard.StopBingoShine();
    }

    private void OnCardSelected(UserCardDto? record)
    {
        // A card that a drop is carrying out of the grid can still be hit on its way.
        if (record is null || gameBoardCards.GetById(record.Id) is not { } card || !gameBoard.IsInSight(card))
            return;
        selectedQuestionCard.SetValue(card);
        ChangeState<ReadyToAnswerState>();
    }
}
