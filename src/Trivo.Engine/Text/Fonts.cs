using Topten.RichTextKit;

namespace Trivo.Engine.Text;

/// <summary>The game's typeface, or a system font that covers Persian where the build could not fetch it.</summary>
internal sealed class Fonts : FontMapper
{
    public static readonly Fonts Instance = new();

    private readonly SKTypeface bold = Load(FontWeight.Bold), black = Load(FontWeight.Black);

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= (int)FontWeight.Black ? black : bold;

    private static SKTypeface Load(FontWeight weight) =>
        SKTypeface.FromFile(AssetFiles.PathOf($"font/Vazirmatn-{weight}.ttf"))
        ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["fa"], 'گ')
        ?? SKTypeface.Default;
}
