using Trivo.Engine.Content;

namespace Trivo.Game.Menu;

public sealed record TournamentLeaderboardReward(string Name, Sprite Reward);

/// <summary>How one tournament looks, read from its downloaded package.</summary>
public sealed record TournamentData(
    Func<TournamentBanner> TournamentBanner, Func<TournamentBanner> MenuBanner, Func<Element> LeaderboardDialogBanner,
    IReadOnlyList<TournamentLeaderboardReward> LeaderboardRewards)
{
    /// <summary>Null when the package is missing or damaged.</summary>
    public static async Task<TournamentData?> LoadAsync(string key)
    {
        if (await AddressableHelper.LoadAsync<Package>(key) is not { } package)
            return null;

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
        var art = package.GetPicture(description.Picture);
        return new TournamentData(
            () => BannerViews.ForPage(colors, art),
            () => BannerViews.ForCarousel(colors, art),
            () => BannerViews.ForLeaderboard(colors, art),
            [.. (description.LeaderboardRewards ?? [])
                .Select(prize => new TournamentLeaderboardReward(prize.Name, package.GetPicture(prize.Picture)))]);
    }

    private sealed record Description(TournamentColor Color, string Picture, Prize[]? LeaderboardRewards = null);

    private sealed record Prize(string Name, string Picture);
}
