namespace TrivoService.SharedClasses.DTO.Tournament;

public sealed class TrivoLeaderboardDto
{
    public List<TrivoUserTournamentScoreDto> Scores { get; set; } = null!;

    /// <summary>The next score to beat. The spelling is part of the wire format.</summary>
    public TrivoUserTournamentScoreDto NexGoal { get; set; } = null!;

    public bool HasActiveScore { get; set; }
}
