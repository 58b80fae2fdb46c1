using TrivoService.SharedClasses.DTO.Game.Bingo;

namespace Trivo.LocalServer.Bingo;

/// <summary>The nine cards that show when the columns stand at the given indexes.</summary>
internal readonly record struct Grid(UserCardDto[][] Columns, int[] Indexes)
{
    public const int Size = 3;

    // The row taken in each column: three rows and two diagonals. A column is never a line.
    private static readonly int[][] lineRows = [[0, 0, 0], [1, 1, 1], [2, 2, 2], [0, 1, 2], [2, 1, 0]];

    /// <summary>The row in which a card shows, or null when it is out of sight.</summary>
    public int? RowOf(UserCardDto card)
    {
        var length = Columns[card.Column].Length;
        var row = (card.Index - Indexes[card.Column] + 1 + length) % length;
        return row < Size ? row : null;
    }

    public List<UserCardDto[]> CompleteLines() => [.. Lines().Where(line => line.All(card => card.Score > 0))];

    /// <summary>The right answers on the best line that can still be completed; 2 is one answer from a bingo.</summary>
    public int Promise() => Lines()
        .Where(line => line.Any(card => card.Score is null) && !line.Any(card => card.Score <= 0))
        .Select(line => line.Count(card => card.Score > 0))
        .DefaultIfEmpty(-1)
        .Max();

    private IEnumerable<UserCardDto[]> Lines()
    {
        var grid = this;
        return lineRows.Select(rows => rows.Select((row, column) => grid.At(column, row)).ToArray());
    }

    private UserCardDto At(int column, int row) =>
        Columns[column][(Indexes[column] + row - 1 + Columns[column].Length) % Columns[column].Length];
}
