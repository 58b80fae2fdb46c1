/*
 * Tells why a match ended, with leaving told from the receiver's side.
 */
namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public enum PvpMatchEndReason
{
    MatchEnd = 0,
    OpponentLeft = 1,
    YouLeft = 2,
}
