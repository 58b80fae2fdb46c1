using System.Globalization;

namespace Trivo.Game.Core;

public static class BasicTypeExtensions
{
    /// <summary>Groups of <paramref name="n"/> digits, the last group first, for a label that shows its groups reversed.</summary>
    public static string SplitPrice(this string input, int n) => n > 0
        ? string.Join(',', input.Reverse().Chunk(n).Select(group => new string(group).Reverse()))
        : throw new ArgumentException("The value of 'n' must be greater than zero.", nameof(n));
}

public static class IntExtensions
{
    public static string ToCommaSeparatedString(this int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The last group first, for a label that shows its groups reversed.</summary>
    public static string ToReversedGroups(this int number) => string.Join(',', number.ToCommaSeparatedString().Split(',').Reverse());
}

public static class StringExtensions
{
    public static string Reverse(this string s) => new([.. Enumerable.Reverse(s)]);
}
