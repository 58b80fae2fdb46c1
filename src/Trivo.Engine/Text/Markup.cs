/*
 * Splits a label's text into spans of text and colour in reading order, first setting marks around
 * digit separators for reversed groups, then cutting at colour tags if the style is rich.
 */
using System.Text.RegularExpressions;

namespace Trivo.Engine.Text;

/// <summary>Turns a label's text into the coloured spans that are shaped.</summary>
internal static partial class Markup
{
    private const string RightToLeftMark = "\u200F";

    private static readonly Dictionary<string, SKColor> NamedColors = new()
    {
        ["green"] = new SKColor(0xFF22B94F),
        ["red"] = new SKColor(0xFFEE3B57),
    };

    public static IEnumerable<(string Text, SKColor Color)> Spans(string text, TextStyle style)
    {
        // Bidi keeps "200/50" together as one left-to-right number; the marks make each group a word of its own.
        if (style.Flow == TextFlow.ReversedGroups)
            text = GroupSeparator().Replace(text, RightToLeftMark + "$0" + RightToLeftMark);

        var done = 0;
        // "a<color=red>b</color>c" gives "a", a red "b" and "c"; text that is not rich comes out
        // whole. Spans may be empty, so the caller drops those.
        foreach (var tag in style.IsRich ? ColorTag().Matches(text) : Enumerable.Empty<Match>())
        {
            var name = tag.Groups["color"].Value;
            // An unreadable colour still loses its tag, and the text keeps the style's colour.
            var isKnown = NamedColors.TryGetValue(name, out var color) || SKColor.TryParse(name, out color);
            yield return (text[done..tag.Index], style.Color);
            yield return (tag.Groups["text"].Value, isKnown ? color : style.Color);
            done = tag.Index + tag.Length;
        }

        yield return (text[done..], style.Color);
    }

    /// <summary>
    /// Lookarounds leave digits unconsumed, so both slashes in "1/2/3" match.
    /// </summary>
    [GeneratedRegex(@"(?<=\d)[,/:](?=\d)")]
    private static partial Regex GroupSeparator();

    [GeneratedRegex("<color=(?<color>[^>]+)>(?<text>.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex ColorTag();
}
