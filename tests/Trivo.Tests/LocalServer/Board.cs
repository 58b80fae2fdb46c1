/*
 * Rebuilds the three visible rows of each column from the game's cards and the round's indexes, so
 * that tests can check lines and scores without asking the server. Scores are read from the cards
 * at each call, so a score set later counts at once.
 */
using TrivoService.SharedClasses.DTO.Game.Bingo;

namespace Trivo.Tests.LocalServer;

/// <summary>The visible grid as a client works it out, apart from the server's own.</summary>
internal sealed class Board(UserBingoGameDto game, int[] indexes)
{
    private readonly UserCardDto[][] cells =
    [
        .. game.UserCards.GroupBy(card => card.Column).Select(column =>
        {
            // The index names the middle card, and the ring wraps round: for cards a, b, c, d,
            // index 0 shows d, a, b and index 3 shows c, d, a.
            UserCardDto[] ring = [column.Last(), .. column, column.First()];
            return ring[indexes[column.Key]..(indexes[column.Key] + 3)];
        }),
    ];

    public IEnumerable<UserCardDto> Cards => cells.SelectMany(column => column);

    private UserCardDto[][] Lines => [Line(0, 0, 0), Line(1, 1, 1), Line(2, 2, 2), Line(0, 1, 2), Line(2, 1, 0)];

    public (int Column, int Row) CellOf(UserCardDto card) => (card.Column, Array.IndexOf(cells[card.Column], card));

    public List<List<long>> CompleteLines() =>
        [.. Lines.Where(line => line.All(card => card.Score > 0)).Select(line => line.Select(card => card.Id).ToList())];

    /// <summary>
    /// A card scored 0 is neither open nor counted. Ties keep the order of Lines, and First throws
    /// when no line has an open card.
    /// </summary>
    public UserCardDto BestOpenCard() =>
        Lines.OrderByDescending(line => line.Count(card => card.Score > 0)).SelectMany(line => line).First(card => card.Score is null);

    private UserCardDto[] Line(int left, int middle, int right) => [cells[0][left], cells[1][middle], cells[2][right]];
}
