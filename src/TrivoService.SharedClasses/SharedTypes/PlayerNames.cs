using System.Globalization;
using System.Text;

namespace TrivoService.SharedClasses.SharedTypes;

/// <summary>
/// What a player's name may hold: what others will see. Both ends of the line use it, so that the game never sends a name
/// that the server refuses.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = 20;

    // Joins the parts of a Persian word without a space, as its spelling needs.
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <returns>The name without its outer spaces, or null when it is no name: too long, without a letter or a digit that can be
    /// seen, or holding a mark that is unseen or that reorders the text around it.</returns>
    public static string? Clean(string? name)
    {
        var trimmed = name?.Trim();
        if (trimmed is not { Length: > 0 and <= MaxLength } || !trimmed.Any(char.IsLetterOrDigit))
            return null;

        foreach (var rune in trimmed.EnumerateRunes())
        {
            // A broken pair of surrogates is read as the replacement character, which draws as a box.
            var isAllowed = rune.Value == ZeroWidthNonJoiner || rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) switch
            {
                UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                    or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned => false,
                _ => true,
            };
            if (!isAllowed)
                return null;
        }

        return trimmed;
    }
}
