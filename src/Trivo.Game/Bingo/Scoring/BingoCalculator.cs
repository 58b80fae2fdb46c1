namespace GamePlay.BingoGamePlay;

/// <summary>The line rule: three crowns in a row or a diagonal. A column is never a line.</summary>
public static class BingoCalculator
{
    /// <summary>For each line, the row it takes in each column.</summary>
    public static readonly IReadOnlyList<int[]> LineRows = [[0, 0, 0], [1, 1, 1], [2, 2, 2], [0, 1, 2], [2, 1, 0]];

    public static IEnumerable<QuestionCard[]> Lines(QuestionCard[,] grid) =>
        LineRows.Select(rows => rows.Select((row, column) => grid[column, row]).ToArray());

    public static bool CheckCardsForBingo(params QuestionCard[] cards) => cards.All(card => card.AnsweredCorrectly);

    public static bool EligibleForBingoHint(params QuestionCard[] cards) =>
        cards.Count(card => card.AnsweredCorrectly) == 2 && cards.Count(card => !card.IsAnswered) == 1;

    public static QuestionCard? GetNotAnsweredCard(QuestionCard[] cards) => cards.FirstOrDefault(card => !card.IsAnswered);

    public static int GetHowManyBingoAreThere(QuestionCard[,] grid) => Lines(grid).Count(CheckCardsForBingo);

    public static List<QuestionCard> GetBingoCards(QuestionCard[,] grid) =>
        [.. Lines(grid).Where(CheckCardsForBingo).SelectMany(line => line).Distinct()];

    public static bool HasBingo(QuestionCard[,] grid) => GetHowManyBingoAreThere(grid) > 0;

    public static List<QuestionCard> GetCardsThatWillCreateBingoAfterAnswer(QuestionCard[,] grid) =>
        [.. Lines(grid).Where(EligibleForBingoHint).Select(line => GetNotAnsweredCard(line)!).Distinct()];

    /// <summary>An open card of the line that is nearest to a bingo.</summary>
    public static QuestionCard? GetMostPromisingCard(QuestionCard[,] grid) => Lines(grid)
        .OrderByDescending(line => line.Sum(card => card.AnsweredCorrectly ? 1 : card.IsAnswered ? -GameBoard.Size : 0))
        .Select(GetNotAnsweredCard)
        .FirstOrDefault(card => card is not null);
}
