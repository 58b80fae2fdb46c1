/*
 * Places a score modifier by column and row, and gives its type along with a current value and a
 * direction.
 */
using TrivoService.SharedClasses.SharedTypes;

namespace TrivoService.SharedClasses.DTO.Game.Bingo;

public sealed class ScoreModifierDto
{
    public int Column { get; set; }
    public int Row { get; set; }
    public ScoreModifierType ScoreModifierType { get; set; }
    public int Current { get; set; }
    public int Direction { get; set; }
}
