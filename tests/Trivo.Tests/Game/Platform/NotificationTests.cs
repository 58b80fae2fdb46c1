/*
 * Checks which local notifications are scheduled when the game loses focus, and when they are
 * shown. StartSender puts a NotificationSender in the scene, ReportFocus plays leaving and
 * returning, and Pass moves the clock so that due notifications can fire. Scheduled lists the
 * pending ones as channel and seconds from now.
 */
using Trivo.Engine.Devices;
using Trivo.Game.Core;
using Trivo.Game.Notifications;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.Tests.Game.Platform;

public sealed class NotificationTests : StageTest
{
    private const int Hour = 3600;

    private static readonly DateTimeOffset ServerNow = new(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);

    private readonly BoolVariable isOn = new();
    private readonly FreeItemManager freeItems = new();
    private readonly LoginDataDtoVariable login = new();

    /// <summary>
    /// Rounded to whole seconds, so a fraction left over from stepping the clock does not matter.
    /// </summary>
    private IEnumerable<(string Channel, int Seconds)> Scheduled => Device.Notifications.Scheduled
        .Select(entry => (entry.ChannelId, (int)Math.Round((entry.Notification.FireTime - Host.Clock.GetUtcNow()).TotalSeconds)));

    [Fact]
    public void Leaving_twice_schedules_one_set_for_the_shortest_waits()
    {
        static TrivoTournamentDto Running(int from, int to, int? freeIn) => new()
        {
            StartDate = ServerNow.AddSeconds(from),
            FinishDate = ServerNow.AddSeconds(to),
            NextFreePlayTime = freeIn is { } seconds ? ServerNow.AddSeconds(seconds) : null,
        };

        StartSender();
        ServerTime.UpdateServerTime(ServerNow);
        // Items 1 and 2 were taken just now and are waited for; item 3 has no such record and
        // gives no wait. The shortest wait is 99 seconds, and the notification is expected at 100.
        freeItems.Initialize(
            [new() { Id = 1, IntervalSeconds = 3599 }, new() { Id = 2, IntervalSeconds = 99 }, new() { Id = 3, IntervalSeconds = 10 }],
            [new() { ShopFreeItemId = 1, CreatedDate = ServerNow }, new() { ShopFreeItemId = 2, CreatedDate = ServerNow }]);
        login.SetValue(new()
        {
            Tournaments =
            [
                Running(-9, 999, 700), Running(-9, 999, 500),
                Running(-9, 50, 60), Running(9, 999, 70), Running(-9, 999, -5), Running(-9, 999, null),
            ],
        });

        // The second report must replace the first set; otherwise each entry would be listed
        // twice.
        Host.Runtime.ReportFocus(false);
        Host.Runtime.ReportFocus(false);

        Assert.Equal(
            [
                ("free_shop_item", 100), ("no_return", 12 * Hour), ("no_return", 24 * Hour), ("no_return", 72 * Hour),
                ("free_game_available", 500),
            ],
            Scheduled);
    }

    [Fact]
    public void Switched_on_later_they_show_but_only_in_the_background()
    {
        NotificationSender.SetNotificationStatus(false);
        StartSender();
        Host.Runtime.ReportFocus(false);
        Assert.Empty(Scheduled);

        isOn.SetValue(true);
        Assert.True(NotificationSender.GetNotificationStatus());
        Host.Runtime.ReportFocus(false);
        // The 12-hour notification fires in the background. After the return another 13 hours pass
        // the 24-hour mark, and nothing more may show.
        Pass(hours: 13);
        Host.Runtime.ReportFocus(true);
        Pass(hours: 13);
        Assert.Equal("جایزه هاتو نبرن!", Assert.Single(Host.Platform.Notifications).Title);

        // Switched off, even 100 hours away, past the last mark of 72, add no notification.
        isOn.SetValue(false);
        Host.Runtime.ReportFocus(false);
        Pass(hours: 100);
        Assert.Single(Host.Platform.Notifications);
    }

    private void StartSender()
    {
        Scene.Add(new NotificationSender(isOn, freeItems, login));
        // One step lets the sender start before a test reports a change of focus.
        Host.Step();
    }

    private void Pass(int hours)
    {
        Host.Clock.Advance(TimeSpan.FromHours(hours));
        Host.Step();
    }
}
