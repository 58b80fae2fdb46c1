/*
 * Builds the band at the top of the menu and returns it with the nodes of the experience bar and
 * the two counter icons. Portrait, Level and Counter make the pieces and attach the components
 * that fill them from the player's variables or answer a tap. Level and Counter hand their landing
 * node back through an out parameter, since Build needs it for the record.
 */
using Trivo.Game.Wiring;

namespace Trivo.Game.Menu;

/// <summary>The player's portrait, level and wallet, with the places where won resources land.</summary>
public sealed record TopBarView(Element Root, Node Xp, Node Coins, Node Gems)
{
    public const float Height = 210;

    public static TopBarView Build(SharedAssets assets, MenuAssets menu)
    {
        var coins = Counter(assets, menu, ResourceItemDto.Coin, menu.ScrollToCoin, 260, out var coinIcon);
        var gems = Counter(assets, menu, ResourceItemDto.Gem, menu.ScrollToGem, 210, out var gemIcon);
        var settings = Theme.Tappable(Group(Theme.Icon(Icons.Menu, 64)).Sized(110).Named("Settings")).OnClick(menu.ShowSettings.Raise);
        var level = Level(assets.Player, out var xpBar);
        // Offsets run from the middle of the band. The level, 216 wide at 234, ends at 342 and the
        // portrait, 144 wide at 428, begins at 356, so a wider piece needs its neighbours moved.
        var band = Theme.Band(Anchor.Top, Height).Blocking()
            .Holding(Portrait(assets).At(428, 0), level.At(234, 0), coins.At(-44, 0), gems.At(-304, 0), settings.At(-474, 0));
        return new TopBarView(band, xpBar, coinIcon.Node, gemIcon.Node);
    }

    private static Button Portrait(SharedAssets assets)
    {
        var avatar = assets.Views.Avatar(144).Named("OwnProfile");
        var button = Theme.Tappable(avatar);
        return button.Also(
            new UpdatePlayerProfile(assets.Player.Profile, avatar),
            new ShowPlayerProfile(button, assets.Player.Profile, assets.Ui.ShowProfile));
    }

    private static Node Level(PlayerAssets player, out Node xpBar)
    {
        var level = Theme.Number(size: 40);
        var progress = Theme.Outlined("", size: 30).ReversedGroups().Fill(10, 0, 10, 0);
        var bar = Theme.Bar(Tone.Green, 216, 46).Holding(progress).At(0, -30);
        xpBar = bar.Node;
        return Group(Row(12, Theme.Number("سطح", 40), level).At(0, 30), bar).Sized(216, 130)
            .Also(new UpdateXpBar(player.Level, player.Xp, player.MaxXp, level, progress, bar));
    }

    /// <summary>
    /// The shop page is asked for before the section flag is set, so whatever answers the flag
    /// finds the switch already under way.
    /// </summary>
    private static Button Counter(
        SharedAssets assets, MenuAssets menu, ResourceItemDto kind, BoolVariable section, float width, out Image icon) =>
        Theme.Tappable(assets.Views.Counter(kind, out icon, width), dip: 0.08f).OnClick(() =>
        {
            menu.ShopPage.SwitchToThisPage();
            section.SetValue(true);
        });
}
