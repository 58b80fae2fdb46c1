using Trivo.Engine.Content;
using Trivo.Game.Notifications;
using VelnoraSDK;

namespace Trivo.Game.Wiring;

/// <summary>The game's front door.</summary>
public static class TrivoGame
{
    public const string BundleId = "com.velnora.trivo";

    /// <summary>
    /// Something to look at during <see cref="Launch"/>: the sky, over which the loading screen then appears, and which also fills
    /// the window beside the canvas.
    /// </summary>
    public static void ShowBackdrop()
    {
        var sky = Stage.Current.Scene.Add(Theme.Backdrop());
        Stage.Current.Surround = sky.Sprite;
    }

    /// <summary>Sets the game up in the current runtime; its first frame shows the loading screen.</summary>
    public static SharedAssets Launch(GameSettings settings)
    {
        var assets = new SharedAssets(settings);
        AddressableHelper.Initialize(new PackageStore(assets.Http, Path.Combine(Device.DataDirectory, "packages"), Time.Provider));
        Runtime.Current.Life.OnEnd(() => assets.Server.Socket.Disconnect().Forget());
        Runtime.Current.Life.OnEnd(assets.Http.Dispose);

        var stage = Stage.Current;
        stage.Scenes =
        [
            () => LoadingScene.Build(assets),
            () => MainMenuScene.Build(assets),
            () => GamePlayScene.Build(assets),
            () => PvpScene.Build(assets),
        ];
        stage.Keep(Residents(assets));
        stage.Load((int)Scene.Loading);
        return assets;
    }

    /// <summary>The objects that stay through every scene change.</summary>
    private static Node Residents(SharedAssets assets)
    {
        var ui = assets.Ui;
        return Group(
            new SetGameSettings(),
            new PersistantScriptableObjects(assets),
            new MusicPlayer(Sounds.MusicMenu, ui.IsMusicOn, ui.Music),
            new SfxPlayer(ui.IsSfxOn, Theme.SfxEvent),
            new SetPlayerLevelDimension(assets.Analytics, assets.Player.Level),
            new NotificationSender(ui.IsNotificationOn, assets.Player.FreeItems, assets.Player.LoginData),
            new LoginToNewAccountOnLoginDetected(ui.WaitingPanel, ui.SceneSwitcher, assets.Platform.Requests),
            ConnectionWatch(ui, assets.Server.Socket),
            CurtainView.Build(ui.ShowCurtain, ui.HideCurtain, ui.OnCurtainClosed, ui.OnCurtainOpened)).Fill();
    }

    private static Node ConnectionWatch(UiAssets ui, SocketClient socket)
    {
        // The menu can go on after an error; any other scene has lost step with the server, unless it says otherwise.
        bool CanGoOn() => socket.IsConnected && (SceneSwitcher.CurrentScene == Scene.MainMenu || ui.IsGameInStep.Value);
        ConnectionErrorDialog ErrorDialog() => GenericDialogViews.ConnectionError(ui.SceneSwitcher, CanGoOn);

        var signs = new Node("Signs").Fill();
        return signs.Holding(
            new SpawnConnectionErrorDialog(ErrorDialog, ui.Dialogs, ui.ShowError, socket.OnDisconnected, ui.OnSceneSwitched),
            new SpawnAndDestroyWithEvent(
                GenericDialogViews.PoorConnectionSign, signs, socket.PoorConnectionDetected, socket.PoorConnectionFixed));
    }
}
