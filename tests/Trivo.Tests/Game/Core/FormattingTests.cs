/*
 * Pins down how durations, past moments and prices are written, and when a tournament with a fee
 * may be played for free. The constructor sets the server time from the host's clock, because the
 * tests place their dates relative to it.
 */
using Trivo.Game.Core;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.Tournament;

namespace Trivo.Tests.Game.Core;

public sealed class FormattingTests : StageTest
{
    private const int Day = 86400;

    public FormattingTests() => ServerTime.UpdateServerTime(Host.Clock.GetUtcNow());

    /// <summary>
    /// Units that are zero are skipped, so 3605 seconds give an hour and 5 seconds. A month counts
    /// as 30 days: 45 days are a month and 15 days.
    /// </summary>
    [Theory]
    [InlineData(0.9, "00:00")]
    [InlineData(59, "59 ثانیه ")]
    [InlineData(3725, "1 ساعت و 2 دقیقه")]
    [InlineData(3605, "1 ساعت و 5 ثانیه")]
    [InlineData(45 * Day, "1 ماه و 15 روز")]
    [InlineData(365 * Day, "1 سال ")]
    [InlineData(400 * Day, "1 سال و 1 ماه")]
    public void A_duration_names_its_two_largest_units(double seconds, string text) =>
        Assert.Equal(text, TimeUtilities.ToTimerText(seconds));

    /// <summary>
    /// Exactly 3600 seconds are still 60 minutes and 7 days are not yet a week. A moment in the
    /// future reads as just now.
    /// </summary>
    [Theory]
    [InlineData(-60, "همین الان")]
    [InlineData(90, "1 دقیقه پیش")]
    [InlineData(3600, "60 دقیقه پیش")]
    [InlineData(7 * Day, "7 روز پیش")]
    [InlineData(20 * Day, "2 هفته پیش")]
    [InlineData(800 * Day, "2 سال پیش")]
    public void Time_ago_takes_a_unit_only_once_it_is_exceeded(int secondsAgo, string text) =>
        Assert.Equal(text, TimeUtilities.GetHowMuchTimePassedText(ServerTime.Now.AddSeconds(-secondsAgo)));

    [Fact]
    public void Number_groups_come_last_one_first()
    {
        // Seconds come first and hours last, and hours run on past a day: a day and 3725 seconds
        // end in 25. Negative time is shown as zero.
        int[] durations = [3725, Day + 3600, Day + 3725, -5];
        string[] shown = ["05:02:01", "00:00:25", "05:02:25", "00:00:00"];
        Assert.Equal(shown, durations.Select(seconds => TimeUtilities.ToDigitalTimerText(seconds)));
        Assert.Equal(["345,12", "000,1", "12", ""], new[] { "12345", "1000", "12", "" }.Select(digits => digits.SplitPrice(3)));
    }

    /// <summary>
    /// At the very instant of the free play the tournament is neither free nor waiting, and the
    /// same holds for a fee without a free play time.
    /// </summary>
    [Theory]
    [InlineData(false, 60, true, false)]
    [InlineData(true, -1, true, false)]
    [InlineData(true, 0, false, false)]
    [InlineData(true, 60, false, true)]
    [InlineData(true, null, false, false)]
    public void A_paid_tournament_is_free_only_after_its_free_play_time(bool hasFee, int? freeIn, bool isFree, bool isWaiting)
    {
        var tournament = new TrivoTournamentDto
        {
            EntryFee = hasFee ? [(-50).Of(ResourceItemDto.Coin)] : [],
            NextFreePlayTime = freeIn is { } seconds ? ServerTime.Now.AddSeconds(seconds) : null,
        };

        Assert.Equal((isFree, isWaiting), (tournament.CanPlayFree(), tournament.IsWaitingForFreePlayTime()));
    }
}
