/*
 * Turns durations into text for the player. ToTimerText walks the Units table from the largest
 * unit down, ToDigitalTimerText prints a clock, and GetHowMuchTimePassedText measures a moment
 * against ServerTime.Now. Fractions are cut, not rounded.
 */
using System.Globalization;

namespace Trivo.Game.Core;

/// <summary>Durations in Persian.</summary>
public static class TimeUtilities
{
    private const long Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;

    /// <summary>
    /// Must stay in descending order, because each unit passes its remainder to the next. A month
    /// counts as 30 days and a year as 365.
    /// </summary>
    private static readonly (long Seconds, string Word)[] Units =
        [(365 * Day, "سال"), (30 * Day, "ماه"), (Day, "روز"), (Hour, "ساعت"), (Minute, "دقیقه"), (1, "ثانیه")];

    public static string ToTimerText(TimeSpan span) => ToTimerText(span.TotalSeconds);

    /// <summary>The two largest units that are not zero.</summary>
    public static string ToTimerText(double seconds)
    {
        // Written as a negation so that NaN ends here too.
        if (!(seconds >= 1))
            return "00:00";
        var rest = (long)seconds;
        string? larger = null;
        foreach (var unit in Units)
        {
            (var count, rest) = Math.DivRem(rest, unit.Seconds);
            // Zero units in between are skipped: 3605 seconds give one hour and five seconds.
            if (count > 0 && larger is not null)
                return $"{larger} و {count} {unit.Word}";
            if (count > 0)
                larger = $"{count} {unit.Word}";
        }

        // Reached when a single unit covers the whole time, such as 7200 seconds.
        return larger + " ";
    }

    /// <summary>Seconds first, for a label that shows its groups reversed. The hours are all of them: a day is 24 more.</summary>
    public static string ToDigitalTimerText(double seconds)
    {
        var (hours, rest) = Math.DivRem((long)Math.Max(0, seconds), Hour);
        // 3725 seconds give 05:02:01.
        return string.Create(CultureInfo.InvariantCulture, $"{rest % Minute:00}:{rest / Minute:00}:{hours:00}");
    }

    /// <summary>
    /// The first arm that fits wins, so the largest unit comes first. The limits are exclusive:
    /// exactly 7 days still reads as 7 days, not one week. A time in the future falls through to
    /// the last arm.
    /// </summary>
    public static string GetHowMuchTimePassedText(DateTimeOffset time) => (ServerTime.Now - time) switch
    {
        { TotalDays: > 365, Days: var days } => $"{days / 365} سال پیش",
        { TotalDays: > 30, Days: var days } => $"{days / 30} ماه پیش",
        { TotalDays: > 7, Days: var days } => $"{days / 7} هفته پیش",
        { TotalDays: > 1, Days: var days } => $"{days} روز پیش",
        { TotalHours: > 1 and var hours } => $"{(int)hours} ساعت پیش",
        { TotalMinutes: > 1 and var minutes } => $"{(int)minutes} دقیقه پیش",
        _ => "همین الان",
    };
}
