/*
 * Follows a rating from the menu's rate dialog to where it ends: five stars open the store named
 * in the build setting, four ask for a comment first, and going back sends nothing. AskedToRate
 * brings up the dialog and Rate picks the stars and submits. The journeys then let the game come
 * to rest before they read the probe, the platform or the line.
 */
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using static VelnoraSDK.Router.BuildSetting;

namespace Trivo.Tests.Journeys;

public sealed class RatingJourneys
{
    [Theory]
    [InlineData(Stores.CafeBazaar, "bazaar://details?id=com.velnora.trivo")]
    [InlineData(Stores.Myket, "myket://comment?id=com.velnora.trivo")]
    public void Five_stars_go_to_the_builds_store(Stores store, string link)
    {
        using var player = AskedToRate();
        player.Assets.BuildSetting.SelectedStoreList = store;
        // Without a star chosen there is nothing to submit.
        Assert.False(player.CanTap("ثبت امتیاز"));
        Rate(player, 5);

        player.RestsWithTheServersWallet();
        Assert.Equal(link, player.Host.Platform.Opened.Single().OriginalString);
        Assert.Equal(5, player.Probe.Player(player.Id).Rating?.Rate);
    }

    [Fact]
    public void Four_stars_are_sent_with_a_comment()
    {
        using var player = AskedToRate();
        Rate(player, 4);
        player.Sees<FeedBackDialog>();
        Assert.False(player.CanTap("ارسال"));
        // The menu must stay in the rating step while the feedback dialog is open.
        Assert.IsType<ShowRateDialogState>(player.All<MenuStateMachine>().Single().CurrentState);
        player.Type("سوال‌ها سخت است");
        player.Shot("feedback");
        player.Tap("ارسال");

        player.RestsWithTheServersWallet();
        Assert.True(player.Probe.Player(player.Id).Rating is { Rate: 4, Comment: "سوال‌ها سخت است" });
        Assert.Empty(player.Host.Platform.Opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_either_dialog_ends_the_step_and_sends_nothing(bool reachesFeedback)
    {
        using var player = AskedToRate();
        // One star leads on to the feedback dialog, so Back is tried there instead of on the rate
        // dialog.
        if (reachesFeedback)
            Rate(player, 1);
        player.Back();

        player.RestsWithTheServersWallet();
        Assert.Empty(player.Line.Sent("UserRate/Submit"));
    }

    private static Player AskedToRate()
    {
        // Three finished games, set before the start, bring up the rate dialog in the menu.
        var player = Player.InMenu(arrange: player => player.Probe.Edit(player.Id, account => account.GamesFinished = 3));
        player.Sees<RateDialog>();
        return player;
    }

    private static void Rate(Player player, int stars)
    {
        var dialog = player.Sees<RateDialog>().Node;
        player.Tap(dialog.Subtree().Single(node => node.Name == $"Star{stars}"));
        player.Wait(0.5);
        // Tapping one star fills those before it too: Star4 must show four.
        Assert.Equal(stars, dialog.GetInSubtree<Trivo.Engine.Widgets.Image>().Count(image => image.Sprite == Art.Star));
        player.Shot("rate");
        player.Tap("ثبت امتیاز");
    }
}
