/*
 * Covers the settings sent by the server, the flags kept for a user, and the server clock that is
 * set at login.
 */
using Trivo.Engine.Devices;
using Trivo.Game.Core;
using TrivoService.SharedClasses.DTO.Settings;

namespace Trivo.Tests.Game.Core;

public sealed class SettingsTests : StageTest
{
    [Fact]
    public void Global_settings_are_typed_and_the_first_exact_key_wins()
    {
        // The repeated key yields its first value, 32. The key with capital letters does not
        // match, so the rating score stays at 5 instead of becoming 1.
        GlobalSettings.Initialize(
        [
            Setting("player_name_max_length", "32"),
            Setting("player_name_max_length", "8"),
            Setting("Score_To_Open_Store_Rating", "1"),
            Setting("use_development_server_for_platform", "True"),
        ]);

        Assert.Equal(
            (32, 5, true),
            (GlobalSettings.PlayerNameMaxLength, GlobalSettings.ScoreToOpenStoreRating, GlobalSettings.UseDevelopmentServerForPlatform));
    }

    [Fact]
    public void A_flag_that_an_earlier_version_kept_on_the_device_goes_to_the_server_once()
    {
        List<SettingDto> sent = [];
        var settings = new UserSettings(sent.Add);
        // The saved 0 still makes the flag true. The first call sends it, and the second finds
        // nothing more to send.
        Device.Preferences.Save("HasSeenInfoDialog", 0);

        settings.Initialize([]);
        Assert.True(settings.HasSeenInfoDialog);
        settings.Initialize([]);

        Assert.Equal(("HasSeenInfoDialog", "True"), (Assert.Single(sent).Key, sent[0].Value));
    }

    [Fact]
    public void The_server_clock_runs_on_real_time_from_the_last_login()
    {
        var login = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.FromHours(3.5));
        // These 7 seconds pass before the login and must not count, while the 2.5 seconds after it
        // count although the game's time scale is zero.
        Host.Run(7);
        ServerTime.UpdateServerTime(login);

        Trivo.Engine.Loop.Time.Scale = 0;
        Host.Run(2.5);

        Assert.Equal(login.AddSeconds(2.5), ServerTime.Now);
    }

    private static SettingDto Setting(string key, string value) => new() { Key = key, Value = value };
}
