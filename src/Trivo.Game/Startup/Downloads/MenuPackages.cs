namespace Trivo.Game.Startup;

/// <summary>The packages that the menu shows, by the records of the login that name them.</summary>
public static class MenuPackages
{
    public static IEnumerable<string> Tournaments(LoginDataDto login) => login.Tournaments.Select(tournament => tournament.AddressableKey);

    /// <summary>Each once, and none without a key.</summary>
    public static IEnumerable<string> Prizes(LoginDataDto login) => login.Tournaments
        .SelectMany(tournament => tournament.RankRewards ?? []).SelectMany(rank => rank?.Rewards ?? [])
        .Select(prize => prize?.AddressableKey ?? "").Where(key => key != "").Distinct();

    public static IEnumerable<string> Chests(LoginDataDto login) => login.Chests.Select(chest => chest.AddressableKey);

    public static IEnumerable<string> All(LoginDataDto login) => [.. Tournaments(login), .. Prizes(login), .. Chests(login)];
}
