/*
 * Counts the complete lines on the grid and compares them with the server's count in scores. Equal
 * and zero goes straight to CheckForGameFinishState, equal and above zero celebrates first, and a
 * difference halts the game.
 */
using GamePlay.BingoGamePlay;

namespace GamePlay.StateMachine.States;

/// <summary>Celebrates the complete lines, once it is sure that the server counts as many.</summary>
public sealed class ShowBingoState(
    GameBoard gameBoard, ScoreVariables scores, Func<BingoDialog> template, Node parent, AnalyticsManager analyticsManager, GameHalt halt)
    : State
{
    private List<QuestionCard> bingoCards = [];

    protected override void OnEnter()
    {
        var grid = gameBoard.GetActiveCards();
        var count = BingoCalculator.GetHowManyBingoAreThere(grid);
        bingoCards = BingoCalculator.GetBingoCards(grid);
        // On a mismatch no state is chosen, so the game does not go on with a count that the two
        // sides dispute.
        if (count != scores.BingoCount.Value)
        {
            analyticsManager.ErrorEvent($"Bingo count mismatch. Server: {scores.BingoCount.Value} Client: {count}");
            Log.Error("Bingo count mismatch");
            halt.Fail();
        }
        else if (count == 0)
        {
            ChangeState<CheckForGameFinishState>();
        }
        else
        {
            Celebrate().Forget();
        }
    }

    /// <summary>
    /// The cards keep their effect after the dialog has gone, until the state is left.
    /// </summary>
    protected override void OnExit() => bingoCards.ForEach(card => card.StopBingo());

    private async Task Celebrate()
    {
        bingoCards.ForEach(card => card.ShowBingo());
        gameBoard.Spotlight(bingoCards);
        await Visit.DelayMilliseconds(150);
        var dialog = parent.Add(template());
        dialog.Show();
        await Visit.DelayMilliseconds(1500);
        dialog.Hide();
        gameBoard.Spotlight([]);
        // The score rises to include the bingo only once the dialog is hidden, and before the
        // finish check can open the result.
        scores.Score.SetValueFrom(scores.PendingScore);
        await Visit.DelayMilliseconds(250);
        ChangeState<CheckForGameFinishState>();
    }
}
