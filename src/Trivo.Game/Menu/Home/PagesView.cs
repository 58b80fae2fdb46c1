/*
 * Lays out the shop, home and tournament pages in one window between the top bar and the tab bar,
 * and gives them to a MenuManager that opens on home. Build pairs a page with its tab and with a
 * page object from MenuAssets, through which other views can switch to it. Tab makes the moving
 * tab: its animator drives Pose, and the MenuIndicator reaches that animator through the "Active"
 * flag.
 */
using Trivo.Game.Wiring;
using Velnora.Menu;

namespace Trivo.Game.Menu;

/// <summary>The menu's three pages, side by side under the top bar, and the tab bar that slides them.</summary>
public static class PagesView
{
    private const float BarHeight = 192, TabWidth = 360;

    public static MenuManager Build(MenuAssets menu, Element shop, Element home, Element tournaments)
    {
        // The order matters: startPage below takes home by its index, 1, so an entry put in before
        // it would change the page the menu opens on.
        MenuManager.PageData[] pages =
        [
            new(Page(shop), Tab("فروشگاه", Icons.Shop).At(Anchor.BottomLeft), menu.ShopPage),
            new(Page(home), Tab("خانه", Icons.Home).At(Anchor.Bottom), menu.HomePage),
            new(Page(tournaments), Tab("تورنمنت‌ها", Art.Cup).At(Anchor.BottomRight), menu.TournamentsPage),
        ];
        var window = Group(pages.Select(data => data.Page)).Fill(0, TopBarView.Height, 0, BarHeight);
        var bar = new Image(new Box(Theme.Ink)).Sized(Stage.Width, BarHeight).At(Anchor.Bottom).Blocking()
            .Holding(pages.Select(data => data.MenuIndicator));
        return Group(window, bar).Fill()
            .With(new MenuManager(pages, window.With(new MenuManagerAnimation(window)), startPage: pages[1].Page));
    }

    private static MenuPage Page(Element content) => new MenuPage().Fill().Clipping().Holding(content.Fill());

    /// <summary>The chosen tab rises out of the bar on a violet slab.</summary>
    private static MenuIndicator Tab(string title, Sprite picture)
    {
        const float SlabHeight = 300, Risen = -70;
        // The slab starts a full height below the bar's foot, the same place that Pose(0) gives
        // it.
        var slab = Theme.Slab(Tone.Violet, 48).Sized(TabWidth - 20, SlabHeight).At(Anchor.Bottom, 0, -SlabHeight);
        var icon = Theme.Icon(picture, 88).At(0, 30);
        var button = Group(slab, icon, Theme.Number(title, 38).At(0, -48)).Sized(TabWidth, BarHeight).Named(title).With(new Button());

        // Takes 0 for a resting tab and 1 for the chosen one; halfway, the slab stands at -185 and
        // the icon is 98 wide at height 42. OutBack runs past 1 before it settles, and the 70
        // units of slab kept below the edge leave room for that overshoot.
        void Pose(float chosen)
        {
            slab.Node.Y = float.Lerp(-SlabHeight, Risen, chosen);
            icon.Sized(float.Lerp(88, 108, chosen)).Node.Y = float.Lerp(30, 54, chosen);
        }

        var animator = new Animator().OnBool(
            "Active", new AnimationClip(0.25f, t => Pose(Ease.OutBack.At(t))), new AnimationClip(0.15f, t => Pose(1 - t)));
        return button.Also(animator, new PlayAudioOnClick(Theme.SfxEvent, Sounds.Click, button))
            .With(new MenuIndicator(button, button.With(new MenuAnimationAnimatorBool(animator))));
    }
}
