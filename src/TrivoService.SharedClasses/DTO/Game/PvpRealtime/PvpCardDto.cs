/*
 * Describes a match card by id, category and difficulty; its id is an int.
 */
namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime;

public sealed class PvpCardDto
{
    public int Id { get; set; }
    public long CategoryId { get; set; }
    public int Difficulty { get; set; }
}
