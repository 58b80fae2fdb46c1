using System.Globalization;
using System.Text;

namespace TrivoService.SharedClasses.SharedTypes;

/// <summary>
/// What a player's name may hold: what others will see. Both ends of the line use it, so that the game never sends a name
/// that the server refuses. A name that was once taken is not judged again, as the rule may since have changed.
/// </summary>
public static class PlayerNames
{
    /// <summary>The length that the game-wide setting "player_name_max_length" gives when it is missing.</summary>
    public const int MaxLength = 20;

    // Join or part the letters around them, as Persian spelling and emoji need.
    private const char ZeroWidthNonJoiner = '\u200C', ZeroWidthJoiner = '\u200D';

    /// <returns>The name without its outer spaces, or null when <see cref="Check"/> finds a fault.</returns>
    public static string? Clean(string? name, int maxLength) => Check(name, maxLength) == NameFault.None ? name!.Trim() : null;

    /// <summary>Whether the name is the one held, once the outer spaces are trimmed: such a name is kept as it is.</summary>
    public static bool IsUnchanged(string? name, string? held) => name?.Trim() == held?.Trim();

    /// <param name="maxLength">In UTF-16 units, as the profile editor counts.</param>
    public static NameFault Check(string? name, int maxLength)
    {
        var trimmed = name?.Trim() ?? "";
        if (trimmed.Length == 0)
            return NameFault.Empty;
        if (trimmed.Length > maxLength)
            return NameFault.TooLong;

        var showsSomething = false;
        foreach (var rune in trimmed.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (Reorders(rune, category))
                return NameFault.Reorders;
            if (IsUnseen(rune, category))
                return NameFault.HasUnseen;
            showsSomething |= !Rune.IsWhiteSpace(rune) && category is not (UnicodeCategory.Format
                or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);
        }

        return showsSomething ? NameFault.None : NameFault.ShowsNothing;
    }

    private static bool Reorders(Rune rune, UnicodeCategory category) =>
        category is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || rune.Value is 0x061C or 0x200E or 0x200F or >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069;

    /// <summary>
    /// The other format characters, which are drawn as nothing, save the two joiners; the blanks that are letters or symbols by
    /// name; and what has no picture: a private or unassigned character, a broken pair of surrogates (read as the replacement
    /// character), or the object replacement character.
    /// </summary>
    private static bool IsUnseen(Rune rune, UnicodeCategory category) =>
        category is UnicodeCategory.Format && rune.Value is not (ZeroWidthNonJoiner or ZeroWidthJoiner)
        || category is UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 // the Hangul fillers
            or 0x2800 // the blank Braille pattern
            or 0x17B4 or 0x17B5 // the Khmer inherent vowels
            or 0xFFFC or 0xFFFD;
}
