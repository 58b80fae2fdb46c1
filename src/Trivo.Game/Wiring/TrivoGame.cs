namespace Trivo.Game.Wiring;

/// <summary>The game's front door.</summary>
public static class TrivoGame
{
    public const string BundleId = "com.velnora.trivo";

    /// <summary>Sets the game up in the current runtime; its first frame shows the loading screen.</summary>
    public static SharedAssets Launch(GameSettings settings)
    {
        var assets = new SharedAssets(settings);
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
            CurtainView.Build(ui.ShowCurtain, ui.HideCurtain, ui.OnCurtainClosed, ui.OnCurtainOpened)).Fill();
    }
}
