using System.Globalization;
using System.Text;
using Topten.RichTextKit;

namespace Trivo.Engine.Text;

/// <summary>
/// The game's typeface, or a system font that covers Persian where the build could not fetch it. What it lacks is looked for in
/// the game's emoji font, and then in the system's.
/// </summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    public static readonly Fonts Instance = new();

    private readonly SKTypeface bold = Load(FontWeight.Bold), black = Load(FontWeight.Black);
    private readonly SKTypeface? emoji = SKTypeface.FromFile(AssetFiles.PathOf("font/NotoEmoji-Bold.ttf"));

    static Fonts() => FontFallback.CharacterMatcher = Instance;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= (int)FontWeight.Black ? black : bold;

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        Has(emoji, character) ? emoji : SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character);

    /// <summary>Whether every character that is meant to be seen has a picture in one of the fonts the text is drawn with.</summary>
    public bool CanDraw(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsDrawnAlone(rune) && !Has(bold, rune.Value)
                && !Has(MatchCharacter(bold.FamilyName, (int)FontWeight.Bold, 5, SKFontStyleSlant.Upright, [], rune.Value), rune.Value))
                return false;
        }

        return true;
    }

    // Joiners, direction marks and variation selectors change the letters beside them and have no picture of their own.
    private static bool IsDrawnAlone(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.Control)
        && rune.Value is not (>= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF);

    private static bool Has(SKTypeface? typeface, int character)
    {
        if (typeface is null)
            return false;
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    private static SKTypeface Load(FontWeight weight) =>
        SKTypeface.FromFile(AssetFiles.PathOf($"font/Vazirmatn-{weight}.ttf"))
        ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["fa"], 'گ')
        ?? SKTypeface.Default;
}
