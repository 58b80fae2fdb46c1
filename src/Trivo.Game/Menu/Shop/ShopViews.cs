using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class ShopViews
{
    /// <summary>Fills whatever rectangle it is given.</summary>
    public static Element Page(SharedAssets assets, MenuAssets menu)
    {
        var list = Stack(22).Padded(0, 30);
        var scroll = new ScrollView(list).Fill().Named("Shop");
        var shelves = Shelves(assets, Stage.Width - 2 * Theme.Margin);
        return scroll.With(
            new ShopItemSpawner(Theme.Separator, list.Node, scroll, shelves, Tables.Resources, menu.ScrollToGem, menu.ScrollToCoin));
    }

    /// <summary>The shop during a game. Its scene also needs <see cref="InGameRewards"/>.</summary>
    public static ShopDialog InGame(SharedAssets assets)
    {
        var list = Stack(18).Padded(0, 14);
        var scroll = new ScrollView(list).Fill(0, 6, 0, 6).Also(new ShopMenuManager(list.Node, Shelves(assets, 850)));
        var wallet = Row(60, assets.Views.Counter(ResourceItemDto.Coin, out _, 300), assets.Views.Counter(ResourceItemDto.Gem, out _, 300));
        return Theme.DialogFrame("فروشگاه", Stack(20, wallet, Theme.Well(52).Sized(884, 1300).Holding(scroll))).With(new ShopDialog());
    }

    /// <summary>A game has no after-game chain, so what the shop grants there goes straight into the wallet.</summary>
    public static Element InGameRewards(SharedAssets assets) =>
        RewardViews.ShopRewards(assets, assets.Player.Wallet.AddResource, new ActionEvent());

    private static ShopShelves Shelves(SharedAssets assets, float width) => new(
        assets.Player.FreeItems, assets.Player.LoginData,
        () => ShopTileViews.Free(assets, width), () => ShopTileViews.Exchange(assets, width));
}
