/*
 * Keeps the player's settings as key and value texts in a SettingList, with three of them mirrored
 * in typed flags. Initialize loads the list, reads the flags from it and then runs the one-time
 * move from the device. A later write goes through SetValue, which changes the list first and then
 * hands a new record to sendToServer.
 */
namespace Trivo.Game.Core;

/// <summary>The player's own settings. A change holds here at once and is sent to the server without waiting.</summary>
public sealed class UserSettings(Action<SettingDto> sendToServer)
{
    private readonly SettingList settings = new();

    public bool HasSeenInfoDialog { get; private set; }

    public bool HasSeenCrownChestTutorial { get; private set; }

    public bool HasSeenVelnoraShopTutorial { get; private set; }

    public void Initialize(IEnumerable<SettingDto> userSettings)
    {
        settings.Replace(userSettings);
        SetData();
        // Has to follow Replace, which would wipe the moved value from the list.
        SetBackwardData();
    }

    public T GetValue<T>(string key, T defaultValue) => settings.GetValue(key, defaultValue);

    public void SetValue<T>(string key, T value)
    {
        // A bool becomes "True" here; SettingList lowers it to "true" before parsing it as JSON.
        var text = $"{value}";
        settings.SetText(key, text);
        sendToServer(new SettingDto { Key = key, Value = text });
    }

    /// <summary>
    /// The assignment in the argument sets the flag before SetValue stores and sends it.
    /// </summary>
    public void SetHasSeenInfoDialog(bool value) => SetValue(PrefKeys.HasSeenInfoDialog, HasSeenInfoDialog = value);

    public void SetHasSeenCrownChestTutorial(bool value) => SetValue(PrefKeys.HasSeenCrownChestTutorial, HasSeenCrownChestTutorial = value);

    public void SetHasSeenVelnoraShopTutorial(bool value) =>
        SetValue(PrefKeys.HasSeenVelnoraShopTutorial, HasSeenVelnoraShopTutorial = value);

    private void SetData()
    {
        HasSeenInfoDialog = GetValue(PrefKeys.HasSeenInfoDialog, false);
        HasSeenCrownChestTutorial = GetValue(PrefKeys.HasSeenCrownChestTutorial, false);
        HasSeenVelnoraShopTutorial = GetValue(PrefKeys.HasSeenVelnoraShopTutorial, false);
    }

    /// <summary>Earlier versions kept this flag on the device; it moves to the server once.</summary>
    private void SetBackwardData()
    {
        if (Device.Preferences.Has(PrefKeys.HasMigratedPrefs))
            return;
        if (Device.Preferences.Has(PrefKeys.HasSeenInfoDialog))
            SetHasSeenInfoDialog(true);
        // Saved even when there was nothing to move, so later runs return early.
        Device.Preferences.Save(PrefKeys.HasMigratedPrefs, 1);
    }
}
