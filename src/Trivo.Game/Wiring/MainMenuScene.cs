using Trivo.Game.Menu;
using Velnora.CurrencyAnimation;

namespace Trivo.Game.Wiring;

public static class MainMenuScene
{
    public static Element Build(SharedAssets assets)
    {
        var menu = new MenuAssets();
        var topBar = TopBarView.Build(assets, menu);

        var crownChest = CrownChestViews.HomeIcon(assets, menu);

        var platformIcons = new Node("PlatformIcons").Sized(480, 180);

        var shop = ShopViews.Page(assets, menu);

        var home = HomeView.Build(crownChest, platformIcons, new Node());
        return SceneFrame.Build(
            assets,
            Sounds.MusicMenu,
            PagesView.Build(menu, shop, home, new Node()),
            topBar.Root,
            MenuDialogs.Spawners(assets, menu),
            FlyIn(assets.Player, menu, topBar, crownChest.Node));
    }

    private static CurrencyAnimationHandler FlyIn(PlayerAssets player, MenuAssets menu, TopBarView topBar, Node crownChest)
    {
        var source = new Node("FlyIn");
        CurrencyParticleMapMap To(Node target, ResourceItemDto kind) =>
            new(kind, target, source, () => ResourceParticle.Of(Tables.Resources.GetIcon(kind)));

        CurrencyParticleMapMap[] flights =
        [
            To(topBar.Coins, ResourceItemDto.Coin),
            To(topBar.Gems, ResourceItemDto.Gem),
            To(topBar.Xp, ResourceItemDto.Xp),
            To(crownChest, ResourceItemDto.Crown),
        ];
        return source.With(
            new CurrencyAnimationHandler(player.ResourcesToGive, player.Wallet, menu.AnimateResources, flights, menu.OnCurrencyAnimationCompleted));
    }
}
