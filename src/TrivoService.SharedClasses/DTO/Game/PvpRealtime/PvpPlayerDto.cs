/*
 * Describes one side of a match; the constructor takes what is known of the player beforehand,
 * while Score starts at 0 and LeftGame at false until they are set.
 */
using TrivoService.SharedClasses.DTO.User;

namespace TrivoService.SharedClasses.DTO.Game.PvpRealtime;

public sealed class PvpPlayerDto(UserProfileDto profile, int playerNum, PlayerModeDto playerMode, int leaderboardScore)
{
    public int PlayerNum { get; set; } = playerNum;
    public UserProfileDto Profile { get; set; } = profile;
    public int Score { get; set; }
    public int LeaderboardScore { get; set; } = leaderboardScore;
    public PlayerModeDto PlayerMode { get; set; } = playerMode;
    public bool LeftGame { get; set; }
}
