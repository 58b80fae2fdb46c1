/*
 * Gives each menu feature a small handler that ties server routes to their argument and result
 * types and leaves the exchange itself to RequestHandler. Methods that return a task hand the
 * reply to the caller, who must expect null. The void ones drop their task with Forget, so their
 * callers can't wait for the outcome.
 */
namespace ServerIntegration.RequestHandlers;

public sealed class ChestRequestHandler(SocketClient socketClient, StringEvent showError) : RequestHandler(socketClient, showError)
{
    public Task<List<ResourceChangeDto>?> OpenChest(long chestId) => Fetch<List<ResourceChangeDto>>("Chest/Open", chestId);
}

public sealed class ProfileRequestHandler(SocketClient socketClient, StringEvent showError) : RequestHandler(socketClient, showError)
{
    public Task<UserProfileDetailsDto?> GetUserProfile(long userId) => Fetch<UserProfileDetailsDto>("User/GetUserProfileDetails", userId);
}

public sealed class RatingRequestHandler(SocketClient socketClient, StringEvent showError) : RequestHandler(socketClient, showError)
{
    public void SubmitUserRate(UserRateDto rate) => Send("UserRate/Submit", rate).Forget();
}

public sealed class RewardRequestHandler(SocketClient socketClient, StringEvent showError) : RequestHandler(socketClient, showError)
{
    /// <summary>
    /// Returning means only that the request was started, not that the reward has been consumed.
    /// </summary>
    public void ConsumeReward(long userRewardId) => Send("Reward/Consume", userRewardId).Forget();
}

public sealed class TournamentRequestHandler(SocketClient socketClient, StringEvent showError) : RequestHandler(socketClient, showError)
{
    public Task<List<TrivoTournamentDto>?> GetAllActiveTournaments() => Fetch<List<TrivoTournamentDto>>("Tournament/GetTournaments");

    public Task<TrivoLeaderboardDto?> GetLeaderboardData(long tournamentId) =>
        Fetch<TrivoLeaderboardDto>("Tournament/GetLeaderboard", tournamentId);
}

public sealed class UserSettingsRequestHandler(SocketClient socketClient, StringEvent showError) : RequestHandler(socketClient, showError)
{
    /// <summary>
    /// A key without a setting is a valid answer, so an empty reply is allowed here.
    /// </summary>
    public Task<SettingDto?> Get(string key) => Fetch<SettingDto>("UserSettings/Get", key, mayBeEmpty: true);

    public void Set(SettingDto setting) => Send("UserSettings/Set", setting).Forget();

    public void Delete(string key) => Send("UserSettings/Delete", key).Forget();
}
