/*
 * Describes a match about to start from the receiver's side: You and Opponent swap between the two
 * players' messages, and IsYourTurn follows the receiver.
 */
using TrivoService.SharedClasses.DTO.PowerUp;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public sealed class PvpMatchReadyDto
{
    public PvpPlayerDto You { get; set; } = null!;
    public PvpPlayerDto Opponent { get; set; } = null!;
    public DateTimeOffset StartTime { get; set; }
    public int NumberOfTurns { get; set; }
    public bool IsYourTurn { get; set; }
    public List<PowerUpDto> PowerUps { get; set; } = null!;
}
