/*
 * Places a card by column and index and gives its category and difficulty; a null score keeps an
 * unanswered card apart from one that scored 0.
 */
namespace TrivoService.SharedClasses.DTO.Game.Bingo;

public sealed class UserCardDto
{
    public long Id { get; set; }
    public int Column { get; set; }
    public int Index { get; set; }
    public long CategoryId { get; set; }

    /// <summary>Null while the card is unanswered.</summary>
    public int? Score { get; set; }

    public int Difficulty { get; set; }
}
