/*
 * Builds the loading screen, from which the game starts or starts over. Build first clears the
 * shared assets, then makes the variables and events that live as long as this scene, and hands
 * the same instances to the views and to the state machine. The states write to the shared
 * progress variable and get the events that open the dialogs, so states and views never refer to
 * each other directly.
 */
using Common.Spawner.Dialogs;
using Trivo.Game.Startup;

namespace Trivo.Game.Wiring;

public static class LoadingScene
{
    public static Element Build(SharedAssets assets)
    {
        // Must run before anything below is built: it drops the connection, empties the wallet and
        // resets the play variables, and the states made afterwards then start from those cleared
        // values.
        assets.StartOver();
        var (ui, settings, account) = (assets.Ui, assets.Settings, assets.Server.AccountDialogs);
        // Made anew on each build, so nothing left over from an earlier loading screen can show up
        // in this one.
        var (progress, update, downloadNotices) = (new FloatVariable(), new UpdateDialogData(), new StringEvent());
        ActionEvent showUpdate = new(), showPolicy = new(), policyAccepted = new();
        var router = new RouterHandler(
            assets.Http, settings.RouterUrl, ui.ShowError, ui.ShowMessage, ui.SceneSwitcher, update, showUpdate, settings.BuiltInServer,
            ui.DamagedData);

        return SceneFrame.Build(
            assets, Sounds.MusicMenu,
            LoadingViews.Screen(progress, downloadNotices),
            new SpawnDialogWithAction(() => StartupDialogViews.Update(update), ui.Dialogs, showUpdate),
            new SpawnDialogWithAction(() => StartupDialogViews.Policy(policyAccepted, settings.TermsUrl), ui.Dialogs, showPolicy),
            new SpawnDialogWithAction(
                () => GenericDialogViews.UserBlocked(account.UserBlockedMessage, ui.Toast), ui.Dialogs, account.ShowUserBlockedDialog),
            new LoadingAnalyticsManager(assets.Server.User, assets.Analytics, assets.Player.Wallet),
            Machine(assets, progress, router, showPolicy, policyAccepted, downloadNotices));
    }

    /// <summary>
    /// The order of the arguments matches the rising progress marks: 0.1, 0.2, 0.3, 0.4, 0.5, 0.55,
    /// 0.95 and 1. The download gets the widest share, from 0.55 to 0.95, and its StartProgress has
    /// to equal the FinalProgress of the state before it, or the bar would jump. The policy and
    /// tutorial states are given no progress, so the bar rests at 0.95 there. When adding a state,
    /// fit its mark between its neighbours'.
    /// </summary>
    private static LoadingStateMachine Machine(
        SharedAssets assets, FloatVariable progress, RouterHandler router, ActionEvent showPolicy, ActionEvent policyAccepted,
        StringEvent downloadNotices)
    {
        var (ui, settings, server, player, analytics) = (assets.Ui, assets.Settings, assets.Server, assets.Player, assets.Analytics);
        return new LoadingStateMachine(
            new StartLoadingState(analytics, assets.BuildSetting),
            new MigratePrefsToSaveStore(ui.LoadSavedSwitches) { LoadingProgress = progress, FinalProgress = 0.1f },
            new InitializeSocketClientState(settings.ServerList, settings.ContentUrl, router, server.Socket, analytics, ui.ShowError)
            {
                LoadingProgress = progress,
                FinalProgress = 0.2f,
            },
            new RegisterState(server.User, analytics, ui.DamagedData) { LoadingProgress = progress, FinalProgress = 0.3f },
            new LoginState(server.User, analytics) { LoadingProgress = progress, FinalProgress = 0.4f },
            new GetHomeDataState(server.User, analytics) { LoadingProgress = progress, FinalProgress = 0.5f },
            new InitializeVelnoraPlatform(assets.Platform.Requests) { LoadingProgress = progress, FinalProgress = 0.55f },
            // Only told: a package that could not be had leaves its picture to the stand-by, and the menu asks for it again.
            new DownloadAssetsState(assets.Downloader, player.LoginData, downloadNotices, analytics)
            {
                StartProgress = 0.55f,
                LoadingProgress = progress,
                FinalProgress = 0.95f,
            },
            new AcceptPolicyState(showPolicy, policyAccepted, player.LoginData, server.User),
            new ShowTutorialState(player.Level, player.LoginData, assets.Play.IsTutorialGame, server.Loader),
            new SwitchToMenuState(ui.SceneSwitcher, analytics) { LoadingProgress = progress, FinalProgress = 1 });
    }
}
