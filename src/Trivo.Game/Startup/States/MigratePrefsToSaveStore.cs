namespace Trivo.Game.Startup;

/// <summary>Moves what older versions kept in the preferences into the save data, once.</summary>
/// <param name="applySavedData">Called when the save data stands: it may have been filled just now, or wiped before this start.</param>
public sealed class MigratePrefsToSaveStore(Action applySavedData) : LoadingState
{
    protected override void OnEnter()
    {
        // A start over is often the answer to a save that could not be used, so the files are read as they are now.
        SaveUtilities.ReadAgain();
        var hasMigrated = Device.SaveData.Has(PrefKeys.HasMigratedToSaveStore);
        if (!hasMigrated)
            Migrate();
        applySavedData();

        // What the disk did not take has been told: playing on would lose it at the next start, so a retry goes on once it is written.
        if (Device.SaveData.HasUnwrittenChanges)
            return;

        if (hasMigrated)
        {
            ChangeState<InitializeSocketClientState>();
            SetProgress();
        }
        else
        {
            Finish<InitializeSocketClientState>();
        }
    }

    private static void Migrate()
    {
        var (old, store) = (Device.Preferences, Device.SaveData);
        CopyText(PrefKeys.AccessToken);
        if (long.TryParse(old.Load(PrefKeys.LastTournamentViewedInCarousel, ""), out var tournamentId))
            store.Save(PrefKeys.LastTournamentViewedInCarousel, tournamentId);
        CopyText(PrefKeys.SupportUrl);
        foreach (var key in (string[])[PrefKeys.IsFirstTimeRunning, PrefKeys.IsMusicOn, PrefKeys.IsSfxOn, PrefKeys.IsNotificationOn])
        {
            if (old.Load<int?>(key, null) is { } flag)
                store.Save(key, flag == 1);
        }

        store.Save(PrefKeys.HasMigratedToSaveStore, true);
        old.DeleteAll();

        void CopyText(string key)
        {
            if (old.Load(key, "") is { Length: > 0 } text)
                store.Save(key, text);
        }
    }
}
