/*
 * Keeps the settings list and ready-made copies of three values in a slot of the runtime.
 * Initialize replaces the list and then refreshes the copies, while GetValue reads the list
 * directly. Call it before reading the properties, which are 0 or false until then.
 */
namespace Trivo.Game.Core;

/// <summary>The game-wide settings of the last login.</summary>
public static class GlobalSettings
{
    public static int PlayerNameMaxLength => Current.PlayerNameMaxLength;

    public static int ScoreToOpenStoreRating => Current.ScoreToOpenStoreRating;

    public static bool UseDevelopmentServerForPlatform => Current.UseDevelopmentServerForPlatform;

    private static Values Current => Runtime.Slot<Values>();

    public static void Initialize(IEnumerable<SettingDto> globalSettings)
    {
        Current.Settings.Replace(globalSettings);
        // Must follow the replacement, or the copies would come from the previous settings.
        SetData();
    }

    public static T GetValue<T>(string key, T defaultValue) => Current.Settings.GetValue(key, defaultValue);

    private static void SetData()
    {
        // The second argument is the fallback for a setting that the server did not send.
        Current.PlayerNameMaxLength = GetValue("player_name_max_length", PlayerNames.MaxLength);
        Current.ScoreToOpenStoreRating = GetValue("score_to_open_store_rating", 5);
        Current.UseDevelopmentServerForPlatform = GetValue("use_development_server_for_platform", false);
    }

    private sealed class Values
    {
        public SettingList Settings { get; } = new();

        public int PlayerNameMaxLength { get; set; }

        public int ScoreToOpenStoreRating { get; set; }

        public bool UseDevelopmentServerForPlatform { get; set; }
    }
}
