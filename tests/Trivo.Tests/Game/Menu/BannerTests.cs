/*
 * Runs the main menu against a fake content server and checks the two places that show
 * tournaments: the grouped page and the home carousel. Tests list their tournaments first, then
 * build the menu and wait until both places hold banners. After that they move the clock, change
 * the player or ask for a rebuild, and read the result back from the texts and nodes in the scene.
 * The lookups search the scene again at each use, since a rebuild replaces the banners.
 */
using System.IO.Pipelines;
using System.Numerics;
using Trivo.Engine.Devices;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using Trivo.Tests.Engine.Content;
using Velnora.MenuCarousel;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Game.Menu;

public sealed class BannerTests : OfflineMenuTest
{
    private Node Home => Scene.GetInSubtree<MenuBannerManager>().Single().Node;

    private Node Page => Scene.GetInSubtree<TournamentBannerManager>().Single().Node;

    /// <summary>
    /// A banner is written as its tournament's name. Any other child is a heading and must hold
    /// exactly one active label, or Single throws.
    /// </summary>
    private string PageContents => string.Join(" | ", Page.Get<ScrollView>()!.Content.Children
        .Select(child => child.Get<TournamentBanner>()?.Tournament.Name ?? Texts(child).Single()));

    private TournamentBanner Centred => Home.Get<Carousel>()!.ClosestItemToCenter.Get<TournamentBanner>()!;

    /// <summary>
    /// The pinned tournament stays on top although its finish has passed. Number 4 is left out
    /// because its active date is still ahead, number 5 because it finished long ago, and the
    /// tutorial until the player's level is set to 1.
    /// </summary>
    [Fact]
    public void The_page_groups_tournaments_by_their_dates_and_follows_them_through_start_and_finish()
    {
        List(TournamentUtilities.TutorialId);
        List(1, start: 20, finish: 30);
        List(2, finish: -5).IsPinned = true;
        List(3);
        List(4, start: 500).ActiveDate = ServerTime.Now.AddSeconds(400);
        List(5, start: -5000, finish: -2000);
        OpenMenu();
        Assert.Equal("داغ ترین ها | #2 | در حال برگزاری | #3 | به زودی | #1", PageContents);

        // Whole seconds, so that a frame falls on the very instant of the start and of the finish.
        Host.FrameTime = TimeSpan.FromSeconds(1);
        // This stops the clock one frame short of the start, so the first of the three frames
        // falls on it. Index 1 is tournament 1, as the tutorial was listed first.
        Host.Clock.Advance(Assets.Player.LoginData.Value.Tournaments[1].StartDate - ServerTime.Now - Host.FrameTime);
        Host.Run(3);
        Assert.Equal("داغ ترین ها | #2 | در حال برگزاری | #1 | #3", PageContents);

        Assets.Player.Level.SetValue(1);
        Host.Run(10);
        Assert.Equal("داغ ترین ها | #2 | در حال برگزاری | #-1 | #3 | پایان یافته | #1", PageContents);
    }

    [Fact]
    public void Overlapping_rebuilds_leave_one_set_in_order_in_which_the_banners_that_cannot_be_loaded_stand_by()
    {
        var slow = new Pipe();
        // Requests for this package hang on the pipe until the test writes to it, so the rebuilds
        // raised meanwhile overlap with a load that is not finished.
        Content.Answer = zip => zip == Content.Zips["prizes"] ? FakeContentServer.Ok(slow.Reader.AsStream()) : FakeContentServer.Ok(zip);
        List(1, key: "prizes").IsPinned = true;
        List(2, key: "damaged");
        List(3, key: "unknown");
        List(4);
        Scene.Add(MainMenuScene.Build(Assets));
        for (var i = 0; i < 3; i++)
        {
            Host.Run(0.1);
            LiveOpsReferences.Instance.RefreshBanners.Raise();
        }

        Host.Run(0.1);
        slow.Writer.AsStream().Write(Content.Zips["prizes"]);
        // The stream ends only here, and the reader cannot finish the package before that.
        slow.Writer.Complete();
        WaitForBanners();

        Assert.Equal("داغ ترین ها | #1 | در حال برگزاری | #2 | #3 | #4", PageContents);
        // The carousel holds its four banners twice over, but has one indicator for each
        // tournament.
        Assert.Equal([1, 2, 3, 4, 1, 2, 3, 4], Home.GetInSubtree<TournamentBanner>().Select(banner => banner.Tournament.Id));
        Assert.Equal(4, Home.GetInSubtree<CarouselIndicator>().Count());
        var standingBy = Page.GetInSubtree<TournamentBanner>()
            .Where(banner => banner.Node.GetInSubtree<Image>().Any(image => image.Sprite == Art.Podium));
        Assert.Equal([2, 3], standingBy.Select(banner => banner.Tournament.Id));
    }

    [Fact]
    public void The_carousel_stays_on_its_tournament_through_a_rebuild_and_a_new_visit()
    {
        // No tournament has this id, so the carousel falls back to the first.
        Device.SaveData.Save(PrefKeys.LastTournamentViewedInCarousel, 999L);
        List(1);
        List(2);
        List(3);
        var menu = OpenMenu();
        Assert.Equal(1, Centred.Tournament.Id);

        // The next banner lies to the left: dragging to the right brings in number 2, and the tap
        // on the left further down brings in number 3.
        Host.Drag(new Vector2(-250, 0), new Vector2(250, 0));
        Host.Run(0.5);
        LiveOpsReferences.Instance.RefreshBanners.Raise();
        Host.Run(0.1);
        Assert.Equal(2, Centred.Tournament.Id);

        Host.Tap(new Vector2(-500, 0));
        Host.Run(0.5);
        // The lookups expect a single manager of each sort in the scene, so the old menu has to be
        // gone before a new one opens.
        menu.Destroy();
        Host.Step();
        OpenMenu();
        Assert.Equal(3, Centred.Tournament.Id);
    }

    /// <summary>
    /// Each step lifts the condition that hid the next offer: level 3 uncovers the fee of 50, the
    /// passing of 300 seconds makes the game free, and a game to resume outranks that.
    /// </summary>
    [Fact]
    public void A_banner_shows_its_lock_then_its_fee_then_the_free_play_and_a_game_to_resume_above_all()
    {
        var tournament = List(1);
        (tournament.MinLevel, tournament.EntryFee, tournament.NextFreePlayTime) = (3, [(-50).Of(Coin)], ServerTime.Now.AddSeconds(300));
        OpenMenu();
        Assert.Equal(["در سطح 3 باز می شود"], Offer());

        Host.Tap(default);
        Host.Run(0.5);
        Assert.Contains("برای ورود به تورنومنت به سطح 3 نیاز دارید.", Texts(Scene.GetInSubtree<MessageDialog>().Single().Node));
        // The tap on a locked banner explains the level and selects nothing.
        Assert.Null(Assets.Play.SelectedTournament.Value);

        Assets.Player.Level.SetValue(3);
        Host.Run(0.1);
        Assert.Equal(["بازی", "50"], Offer());

        Host.Clock.Advance(TimeSpan.FromSeconds(300));
        Host.Run(0.1);
        Assert.Equal(["بازی رایگان"], Offer());

        tournament.HasResumeGame = true;
        LiveOpsReferences.Instance.RefreshBanners.Raise();
        Host.Run(0.1);
        Assert.Equal(["ادامه بازی"], Offer());

        // After the name and the countdown.
        IEnumerable<string> Offer() => Texts(Centred.Node).Skip(2);
    }

    private static IEnumerable<string> Texts(Node node) =>
        node.GetInSubtree<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text);

    private Element OpenMenu()
    {
        Assets.Player.Settings.SetHasSeenVelnoraShopTutorial(true);
        var menu = Scene.Add(MainMenuScene.Build(Assets));
        WaitForBanners();
        return menu;
    }

    /// <summary>
    /// The page and the carousel fill separately, so both must have a banner; the extra tenth of a
    /// second lets the remaining ones settle.
    /// </summary>
    private void WaitForBanners()
    {
        RunUntil(() => Home.GetInSubtree<TournamentBanner>().Any() && Page.GetInSubtree<TournamentBanner>().Any());
        Host.Run(0.1);
    }
}
