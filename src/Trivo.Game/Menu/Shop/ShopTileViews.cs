using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class ShopTileViews
{
    private const float Height = 250, PictureRoom = 250;

    public static FreeShopItem Free(SharedAssets assets, float width)
    {
        var (caption, spinner) = (Theme.ButtonText("", Tone.Green), Theme.Spinner(70));
        var button = Theme.Button(Tone.Green, caption, spinner);
        // Beside the face and not on it, or it would fade with the button.
        var time = Theme.Number(size: 32).Fill(12, 50, 12, 20).Holding(Theme.Icon(Icons.Clock, 40).Tinted(Tone.Gold.Top).On(Anchor.Top, 0, 14));
        var tile = Tile(Tone.Violet, width, button.Holding(time));
        return tile.With(new FreeShopItem(tile, caption, time, button, spinner, assets.Shop));
    }

    public static ExchangeShopItem Exchange(SharedAssets assets, float width)
    {
        var (icon, amount) = (Theme.Icon(null, 76), Theme.Outlined("", Tone.Green).NoWiderThan(150));
        var price = Row(14, icon, amount).With(new UserResourcePresenter(Tables.Resources, amount, icon));
        var free = Theme.ButtonText("رایگان", Tone.Green);
        var button = Theme.Button(Tone.Green, price, free);
        var cost = button.With(
            new Cost(assets.Player.Wallet, Tables.Resources, price, assets.Ui.ShowMessage) { ActivateIfFree = [free], ActivateIfNotFree = [price] });
        var tile = Tile(Tone.Blue, width, button);
        return tile.With(new ExchangeShopItem(tile, cost, button, assets.Ui.YesOrNo, assets.Ui.ShowYesOrNo, assets.Shop));
    }

    private static ShopItemPresenter Tile(Tone tone, float width, Button button)
    {
        var buttonWidth = MathF.Round(width * 0.31f);
        var picture = Theme.Icon(null, 206);
        var halo = Theme.Icon(EffectArt.Rays, 236).Tinted(SKColors.White.WithAlpha(170)).At(Anchor.Right, -10, 7).Holding(picture);
        var name = Theme.Outlined("", tone, 54).Aligned(TextAlign.Right).Sized(width - PictureRoom - buttonWidth - 44, 84);
        var contents = Row(6).At(Anchor.Right, -PictureRoom, -36);
        return Theme.Slab(tone).Sized(width, Height)
            .Holding(halo, name.At(Anchor.Right, -PictureRoom, 52), contents, button.Sized(buttonWidth, 136).At(Anchor.Left, 26, 5))
            .With(new ShopItemPresenter(name, picture, Tables.ShopPictures, contents.With(new UserResourcesSpawner(Content, contents.Node))));
    }

    private static UserResourcePresenter Content()
    {
        var (icon, amount) = (Theme.Icon(null, 54), Theme.Number(size: 42));
        var row = Row(4, icon, amount);
        return Theme.Pill(0, 72).Holding(row).Also(new FitToChild(row.Node, new Vector2(24, 0)))
            .With(new UserResourcePresenter(Tables.Resources, amount, icon));
    }
}
