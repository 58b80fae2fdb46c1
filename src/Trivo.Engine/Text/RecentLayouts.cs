namespace Trivo.Engine.Text;

/// <summary>Lets labels that say the same, as the rows of a list and countdowns to one moment do, share a layout and its raster.</summary>
internal sealed class RecentLayouts
{
    private const int Most = 256;

    private readonly Dictionary<(string, TextStyle, Vector2, bool), TextLayout> layouts = new(Most);

    public TextLayout Get(string text, TextStyle style, Vector2 box, bool withCarets)
    {
        if (layouts.TryGetValue((text, style, box, withCarets), out var layout))
            return layout;
        if (layouts.Count == Most)
            layouts.Clear();
        return layouts[(text, style, box, withCarets)] = new TextLayout(text, style, box, withCarets);
    }
}
