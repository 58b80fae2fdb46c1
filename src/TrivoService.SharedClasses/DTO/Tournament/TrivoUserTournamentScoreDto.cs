/*
 * Pairs a player's profile with a score and a rank that may be null. Level is no constructor
 * parameter, so it stays 0 until set.
 */
using TrivoService.SharedClasses.DTO.User;

namespace TrivoService.SharedClasses.DTO.Tournament;

/// <summary>One row of a leaderboard.</summary>
public sealed class TrivoUserTournamentScoreDto(UserProfileDto userProfile, int score, int? rank)
{
    public UserProfileDto UserProfile { get; set; } = userProfile;
    public int Score { get; set; } = score;
    public int? Rank { get; set; } = rank;
    public int Level { get; set; }
}
