namespace Trivo.Game.Wiring;

public static class LoadingScene
{
    public static Element Build(SharedAssets assets) => SceneFrame.Build(assets, Sounds.MusicMenu, Theme.Icon(MascotArt.Owl, 600));
}
