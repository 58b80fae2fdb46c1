/*
 * Creates the objects that live as long as the game and ties them together. TrivoGame.Launch makes
 * one instance and passes it to every scene builder. The constructor goes from the socket up to
 * the features built on it, and StartOver returns the state of play to a fresh start without
 * replacing any of these objects.
 */
using Trivo.Engine.Web;
using Trivo.Game.Menu;

namespace Trivo.Game.Wiring;

/// <summary>Everything that outlives a scene, grouped by feature. Screen builders hand each component only the assets it uses.</summary>
public sealed class SharedAssets
{
    public SharedAssets(GameSettings settings)
    {
        Settings = settings;
        BuildSetting = BuildSetting.LoadInstance(settings.Store);
        Http = new HttpClient(new RedirectFollower(settings.HttpHandler));
        // Ui can be used already, because property initializers run before the constructor's body.
        // The same holds for Play below.
        var socket = new SocketClient(Ui.ShowError, settings.LogConnectionEvents, settings.RequestTimeoutSeconds, settings.KeepAlive)
        {
            BuiltInServer = settings.BuiltInServer,
        };
        // Comes before Server, Platform, Shop and Views, all of which take the player or parts of
        // it, such as the wallet.
        Player = new PlayerAssets(new UserSettings(new UserSettingsRequestHandler(socket, Ui.ShowError).Set));
        Server = new ServerAssets(socket, settings, BuildSetting, Ui, Player, Play);
        Platform = new PlatformAssets(settings, Http, socket, Ui, Player.Wallet);
        Analytics = new AnalyticsManager(AnalyticsServices.OnDisk(settings.MetrixAppId));
        // Needs Server, Player and Analytics, so it cannot move above them.
        Shop = new ShopCashier(Server.Shop, socket, Player.FreeItems, Player.Wallet, Player.HomeData, Analytics, Ui.WaitingPanel);
        Views = new BoundViews(Player.Wallet, Tables.Resources, Tables.Avatars, Ui.ShowMessage);
    }

    public GameSettings Settings { get; }

    public BuildSetting BuildSetting { get; }

    public HttpClient Http { get; }

    public ServerAssets Server { get; }

    public PlatformAssets Platform { get; }

    public AnalyticsManager Analytics { get; }

    public UiAssets Ui { get; } = new();

    public PlayerAssets Player { get; }

    public PlayAssets Play { get; } = new();

    public ShopCashier Shop { get; }

    public BoundViews Views { get; }

    public AddressableAssetDownloader Downloader { get; } = new();

    /// <summary>Forgets whatever an abandoned scene left half done. The next login may even be another player's.</summary>
    public void StartOver()
    {
        // Not awaited, so the lines below run without waiting for the disconnection to finish.
        Server.Socket.Disconnect().Forget();
        Platform.Requests.ForgetAccount();
        Time.Scale = 1;
        // Cleared along with the wallet, so that winnings still waiting for their fly-in are not
        // given to the next account.
        Player.ResourcesToGive.Clear();
        Player.Wallet.SetResources([]);
        Player.ShouldShowLevelUp.ResetValueToDefault();
        Play.Reset();
    }
}
