/*
 * Carries a match's outcome from the receiver's side; the result and the end reason are separate,
 * so a win by play differs from one where the opponent left.
 */
using TrivoService.SharedClasses.DTO.Resource;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime.ServerOperations;

public sealed class PvpMatchResultDto
{
    public PvpPlayerDto You { get; set; } = null!;
    public PvpPlayerDto Opponent { get; set; } = null!;
    public PvpResultDto YourResult { get; set; }
    public int YourFinalScore { get; set; }
    public int OpponentFinalScore { get; set; }
    public ResourceChangeDto[] Rewards { get; set; } = null!;
    public PvpMatchEndReason EndReason { get; set; }
}
