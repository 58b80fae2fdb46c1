/*
 * Carries one round's state as plain data: its own id, its index kept apart from that id, the
 * current indexes, score modifiers and power-ups.
 */
using TrivoService.SharedClasses.DTO.PowerUp;

namespace TrivoService.SharedClasses.DTO.Game.Bingo;

public sealed class RoundDetailDto
{
    public long Id { get; set; }
    public int[] CurrentIndexes { get; set; } = null!;
    public long RoundIndex { get; set; }
    public List<ScoreModifierDto> ScoreModifiers { get; set; } = null!;
    public List<UserPowerUpDto> PowerUps { get; set; } = null!;
}
