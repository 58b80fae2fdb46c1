namespace Trivo.Game.Core;

/// <summary>Where a tournament stands by the server's clock.</summary>
public static class TournamentUtilities
{
    public const long TutorialId = -1;

    public static bool CanPlayFree(this TrivoTournamentDto tournament) =>
        tournament.EntryFee.IsEmptyOrNull() || tournament.IsGoingToPlayWithFreePlayTime();

    public static bool IsWaitingForFreePlayTime(this TrivoTournamentDto tournament) =>
        !tournament.CanPlayFree() && tournament.NextFreePlayTime > ServerTime.Now;

    public static bool IsGoingToPlayWithFreePlayTime(this TrivoTournamentDto tournament) => tournament.NextFreePlayTime < ServerTime.Now;

    public static bool IsTournamentRunning(this TrivoTournamentDto tournament) =>
        tournament.StartDate < ServerTime.Now && tournament.FinishDate > ServerTime.Now;

    public static TrivoTournamentDto? FindTournament(this LoginDataDto loginData, long id) =>
        loginData.Tournaments.Find(tournament => tournament.Id == id);

    /// <summary>The player's row, or an empty one without a rank when they have not played yet.</summary>
    public static TrivoUserTournamentScoreDto RowOf(this TrivoLeaderboardDto leaderboard, UserProfileDto profile) =>
        leaderboard.Scores?.Find(row => row.UserProfile.UserId == profile.UserId) ?? new(profile, 0, null);

    /// <summary>Starts the wait for the next free play, if the game that is about to begin takes this one.</summary>
    public static void UseFreePlay(this TrivoTournamentDto tournament)
    {
        if (tournament.IsGoingToPlayWithFreePlayTime())
            tournament.NextFreePlayTime = ServerTime.Now.AddSeconds(tournament.FreePlayTimeCoolDown ?? 0);
    }
}
