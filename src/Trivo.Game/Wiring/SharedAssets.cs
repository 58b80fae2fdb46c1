namespace Trivo.Game.Wiring;

/// <summary>Everything that outlives a scene, grouped by feature. Screen builders hand each component only the assets it uses.</summary>
public sealed class SharedAssets
{
    public SharedAssets(GameSettings settings)
    {
        Settings = settings;
        Views = new BoundViews(Player.Wallet, Tables.Resources, Tables.Avatars, Ui.ShowMessage);
    }

    public GameSettings Settings { get; }

    public UiAssets Ui { get; } = new();

    public PlayerAssets Player { get; } = new();

    public PlayAssets Play { get; } = new();

    public BoundViews Views { get; }
}
