/*
 * Checks the small views and listeners that tie shared variables and events to labels, bars,
 * dialogs and music. Each test builds the values by hand, adds the component under test to the
 * stage's scene, changes a value or lets the host run, and reads the label, wallet or device that
 * should have followed. Tests of time first set the server time from the host's clock, so that
 * both advance from the same moment.
 */
using Trivo.Engine.Devices;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.Tournament;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Game.Ui;

public sealed class BindingTests : StageTest
{
    private readonly Label label = Theme.Body();

    /// <summary>
    /// With 10 gems the price of 5 gems is met and the coins stay at 500. With 3 gems it is not, so
    /// 100 coins go and 400 remain. With 3 gems and 50 coins neither is met, and the message names
    /// coins, the last price in the list.
    /// </summary>
    [Theory]
    [InlineData(10, 500, 5, 500, null)]
    [InlineData(3, 500, 3, 400, null)]
    [InlineData(3, 50, 3, 50, "مقدار سکه کافی نیست")]
    public void The_first_price_that_can_be_paid_is_paid_and_the_last_is_the_one_missed(
        int gems, int coins, int gemsLeft, int coinsLeft, string? message)
    {
        var (wallet, messages) = (new UserResources(), new MessageDialogDataEvent());
        string? shown = null;
        messages.Subscribe(data => shown = data.Message);
        wallet.AddResources([gems.Of(Gem), coins.Of(Coin)]);
        var price = Scene.Add(new CostPriorityList(wallet, null, new HandleResourceNotEnough(messages, Tables.Resources)));
        price.Set(new List<ResourceChangeDto> { (-5).Of(Gem), (-100).Of(Coin) });

        if (!price.CanAfford)
            price.HandleNotEnoughResource();
        // Pay is called even when nothing can be afforded, and the third row shows that it then
        // takes nothing.
        price.Pay();

        Assert.Equal((gemsLeft, coinsLeft, message), (wallet.GetResourceAmount(Gem), wallet.GetResourceAmount(Coin), shown));
    }

    /// <summary>
    /// 50 of 200 fills a quarter of the bar. A maximum of zero must give an empty bar, where a
    /// plain float division of 50 by 0 would give infinity.
    /// </summary>
    [Theory]
    [InlineData(50, 200, "200/50", 0.25f)]
    [InlineData(50, 0, "0/50", 0)]
    public void The_experience_bar_survives_a_maximum_of_zero(int xp, int maxXp, string text, float fill)
    {
        var bar = Theme.Bar(Tone.Green, 200, 40);

        Scene.Add(new UpdateXpBar(new(), new() { DefaultValue = xp }, new() { DefaultValue = maxXp }, Theme.Body(), label, bar));

        Assert.Equal((text, fill), (label.Text, bar.Fill.FillAmount));
    }

    [Fact]
    public void A_tournament_counts_down_to_its_start_then_its_end_and_stays_ended()
    {
        var remaining = Scene.Add(new SetRemainingTime(Scene.Add(new TimerText(label)), label));
        // The server time has to be set before the dates are derived from it, or the countdown
        // would start from another moment.
        ServerTime.UpdateServerTime(Host.Clock.GetUtcNow());
        remaining.Set(new TrivoTournamentDto { StartDate = ServerTime.Now.AddSeconds(5), FinishDate = ServerTime.Now.AddSeconds(10) });

        // After 1.5 seconds 3.5 remain to the start, shown as 3. After 6.5 seconds 3.5 remain to
        // the end, and at 11.5 both dates have passed.
        Host.Run(1.5);
        Assert.Equal("تا شروع 3 ثانیه", label.Text);
        Host.Run(5);
        Assert.Equal("تا پایان 3 ثانیه", label.Text);
        Host.Run(5);
        Assert.Equal("پایان یافته", label.Text);
    }

    /// <summary>
    /// The prefixes come with a trailing space, without one, empty and blank, and the last two must
    /// leave no space before the time. The digital row splits 3725 seconds into 1 hour, 2 minutes
    /// and 5 seconds and puts the seconds first in the string.
    /// </summary>
    [Theory]
    [InlineData("تا پایان ", 2 * 86400, TimerType.Normal, "تا پایان 2 روز")]
    [InlineData("تا شروع", 3725, TimerType.Normal, "تا شروع 1 ساعت و 2 دقیقه")]
    [InlineData("", 7200, TimerType.Normal, "2 ساعت")]
    [InlineData(" ", 59, TimerType.Normal, "59 ثانیه")]
    [InlineData("", 3725, TimerType.Digital, "05:02:01")]
    public void A_countdown_puts_one_space_between_its_prefix_and_its_time(string prefix, int seconds, TimerType type, string text)
    {
        ServerTime.UpdateServerTime(Host.Clock.GetUtcNow());
        var timer = Scene.Add(new TimerText(label, type));
        // The extra half second keeps the remaining time just above the whole number, so rounding
        // down gives the number in the row.
        timer.StartTimer(seconds + 0.5);
        // The prefix is set after the timer has started and no frame runs before the check, so
        // setting it has to rewrite the label at once.
        timer.SetPrefixText(prefix);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void One_toast_shows_at_a_time_until_its_time_a_tap_or_the_end_of_its_scene()
    {
        var (toasts, isShowing) = (new ToastEvent(), new BoolVariable());
        var toast = Scene.Add(new ToastDialog(toasts, new DialogAnimation(), label, isShowing));
        // The first ending passes the two seconds of the toast, as one second has already run.
        // Deactivating the toast comes last because nothing in the loop activates it again.
        Action[] endings = [() => Host.Run(1.1), () => Host.Tap(default), () => toast.SetActive(false)];

        foreach (var end in endings)
        {
            toasts.Raise(("first", 2));
            // The second toast is dropped, not queued: if it waited its turn, its nine seconds
            // would keep isShowing true after the first one ended.
            toasts.Raise(("second", 9));
            Host.Run(1);
            Assert.Equal(("first", true), (label.Text, isShowing.Value));
            end();
            Assert.False(isShowing.Value);
        }
    }

    [Fact]
    public void A_kind_of_resource_from_a_newer_server_shows_with_a_neutral_name_and_icon()
    {
        // An enum variable can hold a number that has no named member, so the cast succeeds and
        // the views have to cope with the value.
        var kind = (ResourceItemDto)999;
        var reward = Scene.Add(new BoundViews(new UserResources(), Tables.Resources, Tables.Avatars, new()).Reward());

        reward.Set(new ResourceChangeDto { ResourceItem = kind, Amount = 5 });

        Assert.Contains(reward.Node.GetInSubtree<Image>(), image => image.Sprite == ResourceArt.Unknown);
        Assert.Equal("مقدار منبع تازه کافی نیست", Tables.Resources.NotEnoughMessage(kind));
    }

    [Theory]
    [InlineData(170)]
    [InlineData(184)]
    [InlineData(190)]
    public void Every_chest_reads_whole_on_one_line_under_its_picture_in_each_size_of_prize(float size)
    {
        var reward = Scene.Add(new BoundViews(new UserResources(), Tables.Resources, Tables.Avatars, new()).Reward(size));
        var name = reward.Node.GetInSubtree<Label>().Single();

        foreach (var chest in (ResourceItemDto[])[GoldenChest, SilverChest, WoodenChest, CrownChest])
        {
            reward.Set(1.Of(chest));
            Host.Step();
            Assert.Equal((name.Text, 1, false), (Tables.Resources.GetName(chest), name.Layout.LineCount, name.Layout.IsTruncated));
            // Fitting on one line is not enough, since a label could get there by shrinking its
            // text, so the size has a floor of 28.
            Assert.True(name.Layout.FontSize >= 28, $"{name.Text} at {name.Layout.FontSize}");
        }
    }

    [Fact]
    public void A_target_is_destroyed_by_a_true_that_comes_after_a_false()
    {
        var flag = new BoolVariable();
        Scene.Add(new DestroyWithBoolean(flag, Scene.Add(label), destroyOnValueChanged: true));

        flag.SetValue(false);
        flag.SetValue(true);
        Host.Step();

        Assert.False(label.IsAlive);
    }

    [Fact]
    public void Music_that_was_saved_as_off_is_only_noted_until_it_is_switched_on()
    {
        var (isOn, clips) = (new BoolVariable(), new AudioClipEvent());
        // The setting is saved before the music player is added, so that it is there to be read
        // when the player starts.
        Device.SaveData.Save("IsMusicOn", false);
        Scene.Add(new MusicPlayer(Sounds.MusicMenu, isOn, clips));
        Scene.Add(new ChangeClipAtStart(clips, Sounds.MusicPlay));
        Host.Step();
        // The clip asked for at the start is not played while music is off, but it is remembered:
        // switching on plays MusicPlay and not the MusicMenu the player was built with.
        Assert.Null(Device.Mixer.Loop);

        isOn.SetValue(true);

        Assert.Same(Sounds.MusicPlay, Device.Mixer.Loop);
        // The fallback is false, so true can come only from a saved value.
        Assert.True(Device.SaveData.Load("IsMusicOn", false));
    }
}
