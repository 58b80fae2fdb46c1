namespace Trivo.Game.Wiring;

public static class PvpScene
{
    public static Element Build(SharedAssets assets) => SceneFrame.Build(assets, Sounds.MusicPlay, Theme.Icon(MascotArt.Owl, 600));
}
