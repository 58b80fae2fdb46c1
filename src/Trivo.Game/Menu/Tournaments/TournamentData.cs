/*
 * Turns a tournament's downloaded package into factories for its three banner forms and a list of
 * leaderboard prizes. LoadAsync fetches the package, Read picks the colour theme and the pictures
 * from its description, and Of binds them into the factories. The stand-by look goes through the
 * same Of, so both kinds are used alike.
 */
using Trivo.Engine.Content;

namespace Trivo.Game.Menu;

public sealed record TournamentLeaderboardReward(string Name, Sprite Reward);

/// <summary>How one tournament looks, read from its downloaded package.</summary>
public sealed record TournamentData(
    Func<TournamentBanner> TournamentBanner, Func<TournamentBanner> MenuBanner, Func<Element> LeaderboardDialogBanner,
    IReadOnlyList<TournamentLeaderboardReward> LeaderboardRewards)
{
    /// <summary>The look of a tournament whose package cannot be had yet: the game's own picture, and the server's prizes.</summary>
    public static TournamentData StandBy { get; } =
        Of(TournamentGeneratorData.Standard.GetTournamentColorData(TournamentColor.GreenPvp), Art.Podium, []);

    /// <summary>Null when the package is missing or damaged.</summary>
    public static async Task<TournamentData?> LoadAsync(string key)
    {
        if (await AddressableHelper.LoadAsync<Package>(key) is not { } package)
            return null;

        // Guards only the reading: a ContentException becomes a logged null, while other
        // exceptions reach the caller.
        try
        {
            return Read(package);
        }
        catch (ContentException error)
        {
            Log.Error($"The tournament '{key}' cannot be shown: {error.Message}");
            return null;
        }
    }

    private static TournamentData Read(Package package)
    {
        var description = package.Describe<Description>();
        var colors = TournamentGeneratorData.Standard.GetTournamentColorData(description.Color);
        // A description without prizes gives an empty list, not null.
        return Of(colors, package.GetPicture(description.Picture), [.. (description.LeaderboardRewards ?? [])
            .Select(prize => new TournamentLeaderboardReward(prize.Name, package.GetPicture(prize.Picture)))]);
    }

    /// <summary>
    /// The three factories share one theme and one picture, and call BannerViews anew each time
    /// they are invoked.
    /// </summary>
    private static TournamentData Of(TournamentColorData colors, Sprite art, IReadOnlyList<TournamentLeaderboardReward> rewards) => new(
        () => BannerViews.ForPage(colors, art), () => BannerViews.ForCarousel(colors, art), () => BannerViews.ForLeaderboard(colors, art),
        rewards);

    private sealed record Description(TournamentColor Color, string Picture, Prize[]? LeaderboardRewards = null);

    private sealed record Prize(string Name, string Picture);
}
