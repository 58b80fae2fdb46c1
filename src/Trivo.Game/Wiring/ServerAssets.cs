/*
 * Creates the request handlers on top of one shared socket, so they all use the same connection.
 * Most report errors through the same ShowError event. The order in the constructor matters,
 * because some handlers are built from others.
 */
namespace Trivo.Game.Wiring;

/// <summary>The connection, and a request handler for each area of the server.</summary>
public sealed class ServerAssets
{
    public ServerAssets(
        SocketClient socket, GameSettings settings, BuildSetting buildSetting, UiAssets ui, PlayerAssets player, PlayAssets play)
    {
        Socket = socket;
        Bingo = new(socket, ui.ShowError, ui.BlockRaycast);
        Shop = new(socket, ui.ShowError);
        Chest = new(socket, ui.ShowError);
        CrownChest = new(socket, ui.ShowError);
        Profile = new(socket, ui.ShowError);
        Rating = new(socket, ui.ShowError);
        Reward = new(socket, ui.ShowError);
        Tournament = new(socket, ui.ShowError);
        Pvp = new(socket, ui.ShowError);
        // Must be set before User, which takes it as an argument.
        AccountDialogs = new(ui.SceneSwitcher, ui.YesOrNo, ui.ShowYesOrNo, settings.SupportUrl);
        // Reads Reward and AccountDialogs. Moved above either of them, it would be given null,
        // since a property without an initializer is null until it is assigned.
        User = new(socket, ui.ShowError, new SetInitialData(player, Reward), buildSetting, AccountDialogs);
        // For the same reason this comes after Bingo, User and Tournament.
        Loader = new(Bingo, User, Tournament, ui.SceneSwitcher, player, play);
        // Holds the Game variable itself, which PlayAssets.Reset clears without replacing.
        PowerUpsData = new(play.Game);
        Pvp.Enable();
    }

    public SocketClient Socket { get; }

    public BingoGameHandler Bingo { get; }

    public UserRequestHandler User { get; }

    public AccountDialogs AccountDialogs { get; }

    public ShopRequestHandler Shop { get; }

    public ChestRequestHandler Chest { get; }

    public CrownChestProgressionHandler CrownChest { get; }

    public ProfileRequestHandler Profile { get; }

    public RatingRequestHandler Rating { get; }

    public RewardRequestHandler Reward { get; }

    public TournamentRequestHandler Tournament { get; }

    public PvpGameHandler Pvp { get; }

    public SceneAndDataLoader Loader { get; }

    public PowerUpsData PowerUpsData { get; }
}
