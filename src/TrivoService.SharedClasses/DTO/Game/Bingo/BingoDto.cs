/*
 * Holds a line as the ids of its cards, null until set.
 */
namespace TrivoService.SharedClasses.DTO.Game.Bingo;

/// <summary>One complete line.</summary>
public sealed class BingoDto
{
    public List<long> BingoCardsId { get; set; } = null!;
}
