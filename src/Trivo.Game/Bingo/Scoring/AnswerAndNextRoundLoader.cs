/*
 * Sends the answer first and asks for the round only afterwards, so that the round already
 * includes its result. Both replies are then copied into the shared variables that the score
 * displays and dialogs read. Score itself is left alone, and the new total goes to PendingScore.
 */
namespace GamePlay.BingoGamePlay;

/// <summary>Has an answer judged, and fetches the round that follows it.</summary>
public sealed class AnswerAndNextRoundLoader(
    BingoGameHandler bingoGameHandler, UserBingoGameDtoVariable currentUserBingoGameDto, UserGameRoundDtoVariable currentUserGameRoundDto,
    TrivoUserTournamentScoreDtoVariable opponentScoreDto, ScoreModifiersInBoard scoreModifiersInBoard, ScoreVariables scores) : Component
{
    /// <returns>Nothing when either request failed; no variable is written then.</returns>
    public async Task<CheckAnswerResponseDto?> GetCorrectAnswerId(long questionId, long[] answerIds)
    {
        var answer = new CheckAnswerDto { UserQuestionId = questionId, UserAnswerIds = answerIds };
        var check = await Owned(bingoGameHandler.CheckAnswer(answer));
        var round = await Owned(bingoGameHandler.GetRound(currentUserBingoGameDto.Value.Id));
        if (check is null || round is null)
            return null;

        scores.BingoCount.SetValue(check.BingoDtos.Count);
        scores.BingoScore.SetValue(check.BingoComboScore);
        scores.ScoreGainedThisRound.SetValue(check.CardScore);
        scores.PendingScore.SetValue(round.GameScore);
        // A total of 500 with a combo of 100 gives 400, the score to show before the bingo is
        // counted.
        scores.ScoreBeforeBingo.SetValue(round.GameScore - check.BingoComboScore);
        opponentScoreDto.SetValue(check.NextGoal);
        currentUserGameRoundDto.SetValue(round);
        // Once the game is no longer active, the modifiers of the last round stay on the board.
        if (round.GameState == UserGameState.Active)
            scoreModifiersInBoard.Set(round.RoundDetail.ScoreModifiers);
        // HighScore only ever rises here; ResultDialog relies on this when it looks for a record.
        if (scores.HighScore.Value < round.GameScore)
            scores.HighScore.SetValue(round.GameScore);
        return check;
    }
}
