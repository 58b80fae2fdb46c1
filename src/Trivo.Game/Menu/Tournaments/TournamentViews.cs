/*
 * Assembles the two places that show tournaments: a carousel for the menu and a scrolling page.
 * Carousel lays out the nodes and then attaches the drag area, the input, the carousel and the
 * banner manager to one area, each built from those before it. Page wraps a stack in a scroll
 * view, whose manager fills that stack.
 */
using Trivo.Game.Wiring;
using Velnora.MenuCarousel;

namespace Trivo.Game.Menu;

public static class TournamentViews
{
    public static MenuBannerManager Carousel(PlayerAssets player, ActionEvent refreshBanners)
    {
        const float BannerY = 94;
        var banners = new Node("Banners").Fill();
        var center = new Node().At(0, BannerY);

        // The neighbours peek in at the edges, where a tap fetches them instead of opening them.
        var (previous, next) = (Edge(Anchor.Right).Named("PreviousBanner"), Edge(Anchor.Left).Named("NextBanner"));
        // Placed relative to the banners: 94 - 578 = -484.
        var dots = CarouselIndicatorManager.Dots(SKColors.White).At(0, BannerY - 578);
        var nothingRunning = Stack(30, Theme.Icon(MascotArt.OwlSad, 360), Theme.Heading("تورنمنتی در حال برگزاری نیست").OnDark())
            .At(0, BannerY).Inactive();

        var area = Group(center, banners, previous, next, dots, nothingRunning).With(new DragArea());
        var input = area.With(new CarouselInput(area, dragSensitivity: 1.4f));
        var carousel = area.With(new Carousel(input, area.With(new CarouselItemBehaviour { Scale = true, DeselectedScale = 0.76f }), center)
        {
            // The sign goes with the edge buttons: the previous one sits on the right and the next
            // one on the left, so reversing it means swapping them too.
            DistanceBetweenItems = -772,
            StartFromFirstItem = true,
            MoveToNextItemDuration = 0.3f,
            LeftButton = previous,
            RightButton = next,
        });
        return area.With(new MenuBannerManager(player.LoginData, player.Level, refreshBanners, banners, carousel, dots)
        {
            DuplicateBanners = true,
            MinimumBannersCount = 4,
            EmptyNotice = nothingRunning,
        });

        static Button Edge(Vector2 side)
        {
            var button = new Button().Sized(120, 780).At(side, 0, BannerY);
            return button.Also(new PlayAudioOnClick(Theme.SfxEvent, Sounds.Click, button));
        }
    }

    public static TournamentBannerManager Page(PlayerAssets player, ActionEvent refreshBanners)
    {
        // The manager destroys all children of this node at each rebuild, so anything else added
        // to the list would vanish.
        var list = Stack(30).Padded(0, 40);
        return new ScrollView(list)
            .With(new TournamentBannerManager(player.LoginData, player.Level, refreshBanners, list.Node, Theme.Separator));
    }
}
