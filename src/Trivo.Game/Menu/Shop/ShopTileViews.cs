/*
 * Builds the two kinds of shop tile on one shared slab, with the picture at the right, the name
 * and contents next to it and the button at the left. Free and Exchange each make their own
 * button, pass it to Tile for the common layout, and attach their component to the presenter that
 * Tile returns. Name, picture and contents start empty and are filled through
 * ShopItemPresenter.Set.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

public static class ShopTileViews
{
    private const float Height = 250, PictureRoom = 246, ButtonWidth = 290;

    public static FreeShopItem Free(SharedAssets assets, float width)
    {
        var (caption, spinner) = (Theme.ButtonText("", Tone.Green), Theme.Spinner(70));
        var button = Theme.Button(Tone.Green, caption, spinner);
        // Beside the face and not on it, or it would fade with the button.
        var time = Theme.Number(size: 32).Fill(10, 50, 10, 20)
            .Holding(Theme.Icon(Icons.Clock, 40).Tinted(Tone.Gold.Top).On(Anchor.Top, 0, 14));
        var tile = Tile(Tone.Violet, width, button.Holding(time));
        return tile.With(new FreeShopItem(tile, caption, time, button, spinner, assets.Shop));
    }

    public static ExchangeShopItem Exchange(SharedAssets assets, float width)
    {
        // Icon and amount start blank; the UserResourcePresenter on the row below holds both and
        // looks resources up in the shared table.
        var (icon, amount) = (Theme.Icon(null, 76), Theme.Outlined("", Tone.Green).NoWiderThan(150));
        var price = Row(14, icon, amount).With(new UserResourcePresenter(Tables.Resources, amount, icon));
        var free = Theme.ButtonText("رایگان", Tone.Green);
        var button = Theme.Button(Tone.Green, price, free);
        // Price and free caption lie on the same button, so Cost gets each in its own list and can
        // show one in place of the other.
        var cost = button.With(new Cost(assets.Player.Wallet, Tables.Resources, price, assets.Ui.ShowMessage)
        {
            ActivateIfFree = [free],
            ActivateIfNotFree = [price],
        });
        var tile = Tile(Tone.Blue, width, button);
        return tile.With(new ExchangeShopItem(tile, cost, button, assets.Ui.YesOrNo, assets.Ui.ShowYesOrNo, assets.Shop));
    }

    private static ShopItemPresenter Tile(Tone tone, float width, Button button)
    {
        var picture = Theme.Icon(null, 206);
        var halo = Theme.Icon(EffectArt.Rays, 236).Tinted(SKColors.White.WithAlpha(170)).At(Anchor.Right, -10, 7).Holding(picture);
        // The name gets the width that picture and button leave over: a tile 850 wide gives 850 -
        // 246 - 290 - 44 = 270.
        var name = Theme.Outlined("", tone, 54).Aligned(TextAlign.Right).Sized(width - PictureRoom - ButtonWidth - 44, 84);
        var contents = Row(4).At(Anchor.Right, -PictureRoom, -36);
        // Content is handed over as a method, not called here, so the spawner can build a new pill
        // for a resource when it needs one.
        var spawner = contents.With(new UserResourcesSpawner(Content, contents.Node));
        return Theme.Slab(tone).Sized(width, Height)
            .Holding(halo, name.At(Anchor.Right, -PictureRoom, 52), contents, button.Sized(ButtonWidth, 136).At(Anchor.Left, 26, 5))
            .With(new ShopItemPresenter(name, picture, Tables.ShopPictures, spawner));
    }

    private static UserResourcePresenter Content()
    {
        var (icon, amount) = (Theme.Icon(null, 46), Theme.Number(size: 36));
        var row = Row(3, icon, amount);
        // The pill is made with width 0 and takes its width from the row through FitToChild, so it
        // suits short and long amounts alike.
        return Theme.Pill(0, 68).Holding(row).Also(new FitToChild(row.Node, new Vector2(22, 0)))
            .With(new UserResourcePresenter(Tables.Resources, amount, icon));
    }
}
