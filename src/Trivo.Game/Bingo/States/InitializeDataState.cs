/*
 * Fills the shared variables, the score modifiers, the board and the power-ups from the game and
 * round already held in currentGame and currentRound, so both must be set before this state is
 * entered. It waits for nothing and goes straight on to the spin, which reads the same round.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

/// <summary>Sets the game up as the server has it, new or resumed.</summary>
public sealed class InitializeDataState(
    GameBoard gameBoard, UserBingoGameDtoVariable currentGame, UserGameRoundDtoVariable currentRound,
    TrivoUserTournamentScoreDtoVariable playerScore, IntVariable totalMoves, IntVariable remainingMoves, ScoreVariables scores,
    ScoreModifiersInBoard scoreModifiers, PowerUpsData powerUpsData) : State
{
    protected override void OnEnter()
    {
        var (game, round) = (currentGame.Value, currentRound.Value.RoundDetail);
        totalMoves.SetValue(game.BingoGame.RoundsLimit);
        // The current round still counts as a move: with a limit of 10, index 0 leaves 10 and
        // index 9 leaves 1.
        remainingMoves.SetValue(totalMoves.Value - (int)round.RoundIndex);
        scores.Score.SetValue(currentRound.Value.GameScore);
        // A player without a tournament score yet starts from a high score of 0.
        scores.HighScore.SetValue(playerScore.Value?.Score ?? 0);

        scoreModifiers.ClearRuleModifiers();
        scoreModifiers.Set(round.ScoreModifiers);
        // Those used on a question that waits for its card come back with the question.
        foreach (var used in round.PowerUps.Where(used => used.UserGameQuestionId is null))
            Disable(used.PowerUpType);
        // The cards go in column by column, each column from its lowest index up, whatever order
        // the server sent.
        gameBoard.InitializeQuestions([.. game.UserCards.OrderBy(card => card.Column).ThenBy(card => card.Index)]);
        powerUpsData.Set();
        ChangeState<ScrollColumnsState>();
    }

    private void Disable(PowerUpTypeDto type)
    {
        // The three column drops have buttons of their own; every other type is looked up by the
        // board.
        Action disable = type switch
        {
            PowerUpTypeDto.LeftColumnDown => gameBoard.DisableLeftDropColumnButton,
            PowerUpTypeDto.CenterColumnDown => gameBoard.DisableMiddleDropColumnButton,
            PowerUpTypeDto.RightColumnDown => gameBoard.DisableRightDropColumnButton,
            _ => () => gameBoard.DisableBoardPowerUpButton(type),
        };
        disable();
    }
}
