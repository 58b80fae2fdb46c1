/*
 * Builds the main menu: the top bar, the pages, the after-game chain, the dialogs and the panels
 * that lead into a game. A new MenuAssets is made for each build, and its events and variables
 * connect the parts, so one part can open another without holding a reference to it. Build makes
 * the views first, because the chain and the currency animation need nodes that only exist once
 * those views do.
 */
using Common.Spawner.Dialogs;
using GamePlay.BingoGamePlay;
using GamePlay.Pvp.Dialogs;
using GamePlay.Pvp.View;
using Trivo.Game.Menu;
using Velnora.CurrencyAnimation;
using VelnoraSDK;

namespace Trivo.Game.Wiring;

public static class MainMenuScene
{
    public static Element Build(SharedAssets assets)
    {
        // Shared by every part built below. A second MenuAssets would cut the parts off from each
        // other, since an event raised on one instance is not heard on the other.
        var (menu, ui, server) = (new MenuAssets(), assets.Ui, assets.Server);
        var topBar = TopBarView.Build(assets, menu);

        var crownChest = CrownChestViews.HomeIcon(assets, menu);

        var platformIcons = PlatformViews.HomeIcons(assets.Platform.Referrals);

        var shop = ShopViews.Page(assets, menu);

        var carousel = TournamentViews.Carousel(assets.Player, menu.RefreshBanners);
        // The coin's node is created inside the home view and comes back through the out
        // parameter, so the home view must be built before the chain and the fly-in that use it.
        var home = HomeView.Build(crownChest, platformIcons, carousel, out var platformCoin);
        // Kept in a variable because the same instance goes both into the scene and to the wallet
        // keeper.
        var chain = MenuFlow.Build(assets, menu, crownChest, platformCoin);
        return SceneFrame.Build(
            assets,
            Sounds.MusicMenu,
            LiveOps(assets, menu),
            new PackageRefetcher(assets.Player.LoginData, menu.RefreshBanners, menu.HomePage, menu.TournamentsPage),
            PagesView.Build(menu, shop, home, TournamentViews.Page(assets.Player, menu.RefreshBanners)),
            topBar.Root,
            chain,
            new WalletKeeper(server.Socket, server.User, chain, ui.Dialogs, menu.IsEnteringGame, ui.WaitingPanel),
            WayIntoGames(assets, menu),
            MenuDialogs.Spawners(assets, menu),
            FlyIn(assets, menu, topBar, crownChest.Node, platformCoin));
    }

    /// <summary>
    /// Passes on existing instances and creates none but the holder itself. ShowLeaderboardDialog,
    /// for example, is the event that the spawner in WayIntoGames listens to, so raising it from
    /// live ops opens the same leaderboard.
    /// </summary>
    private static LiveOpsReferences LiveOps(SharedAssets assets, MenuAssets menu) => new()
    {
        PlayerLevel = assets.Player.Level,
        VelnoraCoinHandler = assets.Platform.Coins,
        ShowLeaderboardDialog = menu.ShowLeaderboard,
        ShowMessageBoxEvent = assets.Ui.ShowMessage,
        SelectedTournament = assets.Play.SelectedTournament,
        AnalyticsManager = assets.Analytics,
        SceneAndDataLoader = assets.Server.Loader,
        IsTutorialGame = assets.Play.IsTutorialGame,
        RefreshBanners = menu.RefreshBanners,
        LoginData = assets.Player.LoginData,
        UserResources = assets.Player.Wallet,
        UserResourcesAssets = Tables.Resources,
    };

    /// <summary>The leaderboard and what opens from it. Every panel that leads into a game goes through the entry.</summary>
    private static Element WayIntoGames(SharedAssets assets, MenuAssets menu)
    {
        var (ui, server) = (assets.Ui, assets.Server);
        var calendar = new TournamentCalendar(
            assets.Player.LoginData, assets.Play.SelectedTournament, server.Tournament, menu.RefreshBanners, menu.IsEnteringGame,
            ui.Dialogs);
        // The entry takes the calendar, so the calendar is made first. Both get the same
        // IsEnteringGame flag, which the wallet keeper also receives.
        var entry = new GameEntry(menu.IsEnteringGame, calendar, server.User, ui.WaitingPanel, ui.Dialogs);
        // The search comes first in the tree, to hear the back key before the entry swallows it.
        var search = new Node("Search").Fill();
        // Both matchmaking views pass through entry.Follow inside the factory, so each newly
        // spawned view is followed, not just the first. The player search is placed under the
        // search node, while the other matchmaking view is given no parent.
        return Group(search, entry, calendar).Fill().Also(
            new SpawnDialogWithAction(() => LeaderboardViews.Dialog(assets, menu), ui.Dialogs, menu.ShowLeaderboard),
            new SpawnDialogWithAction(() => InfoViews.Rules(assets), ui.Dialogs, menu.ShowBingoInfo),
            new SpawnDialogWithAction(() => MatchRulesView.Build(assets), ui.Dialogs, menu.ShowPvpInfo),
            new SpawnObjectWithAction(() => entry.Follow(SearchView.Build(assets)), search, menu.ShowPvpMatchmaking),
            new SpawnObjectWithAction(() => entry.Follow(MatchmakingView.Build(assets)), parent: null, menu.ShowMatchmaking));
    }

    /// <summary>
    /// Connects the won resources to the places on screen where they are counted. All flights start
    /// from the one FlyIn node.
    /// </summary>
    private static CurrencyAnimationHandler FlyIn(
        SharedAssets assets, MenuAssets menu, TopBarView topBar, Node crownChest, Node platformCoin)
    {
        var source = new Node("FlyIn");
        // The particle is made by a lambda, so the icon is looked up when a particle is asked for
        // and not while the scene is being built.
        CurrencyParticleMapMap To(Node target, ResourceItemDto kind) =>
            new(kind, target, source, () => ResourceParticle.Of(Tables.Resources.GetIcon(kind)));

        // One target for each kind that has a counter or icon here: coins go to the top bar's coin
        // node, crowns to the crown chest. A kind missing from this list, such as a chest or a
        // power-up, has no target.
        CurrencyParticleMapMap[] flights =
        [
            To(topBar.Coins, ResourceItemDto.Coin),
            To(topBar.Gems, ResourceItemDto.Gem),
            To(topBar.Xp, ResourceItemDto.Xp),
            To(crownChest, ResourceItemDto.Crown),
            To(platformCoin, ResourceItemDto.VelnoraCoin),
        ];
        // Attached to the source node, which is returned as part of the scene, so the handler goes
        // away with the menu. It shares ResourcesToGive and Wallet with the rest of the game, and
        // those outlive it.
        return source.With(new CurrencyAnimationHandler(
            assets.Player.ResourcesToGive, assets.Player.Wallet, menu.AnimateResources, flights, menu.OnCurrencyAnimationCompleted)
        {
            OnWalletReplaced = assets.Server.User.HomeDataReceived,
        });
    }
}
