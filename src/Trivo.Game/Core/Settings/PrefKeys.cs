/*
 * Gathers the storage keys in one place, so that writers and readers agree on them. Changing a
 * key's text leaves what was saved under the old one unread.
 */
namespace Trivo.Game.Core;

/// <summary>The names under which things are kept on the device.</summary>
public static class PrefKeys
{
    /// <summary>
    /// SaveUtilities also uses this key to tell which kept copies of the save hold a token.
    /// </summary>
    public const string AccessToken = "AccessToken";
    public const string LastTournamentViewedInCarousel = "LastTournamentViewedInCarousel";
    public const string SupportUrl = "SupportUrl";
    public const string IsFirstTimeRunning = "IsFirstTimeRunning";
    public const string IsMusicOn = "IsMusicOn";
    public const string IsSfxOn = "IsSfxOn";
    public const string IsNotificationOn = "IsNotificationOn";
    public const string HasSeenInfoDialog = "HasSeenInfoDialog";
    public const string HasSeenVelnoraShopTutorial = "HasSeenVelnoraShopTutorial";
    public const string HasSeenCrownChestTutorial = "HasSeenCrownChestTutorial";
    public const string HasMigratedPrefs = "HasMigratedPrefs";
    public const string HasMigratedToSaveStore = "HasMigratedToSaveStore";

    /// <summary>
    /// One key for each tournament: id 7 gives LeaderboardItemIndex_7.
    /// </summary>
    public static string LeaderboardItemIndex(long tournamentId) => $"LeaderboardItemIndex_{tournamentId}";
}
