/*
 * Checks how text is ordered, sized, wrapped, cut and painted by TextLayout, with Persian, Latin
 * and mixed samples. Most tests build a layout from a text, a style and a box, then read its
 * measures. Order is checked through VisualOrder, whose character indexes are mapped back to a
 * readable pattern. The last tests paint for real, to show that odd input does not throw and that
 * CanDraw agrees with the pixels.
 */
using System.Numerics;
using SkiaSharp;
using Trivo.Engine.Text;

namespace Trivo.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    private const string Question = "بلندترین قله\u200Cی ایران که در رشته\u200Cکوه البرز است کدام است؟";
    /// <summary>
    /// Stands for a box side without a limit, so that nothing has to wrap or shrink.
    /// </summary>
    private const float Any = float.PositiveInfinity;

    private static readonly TextStyle Plain = new(60, SKColors.White), Wrapping = Plain with { Wraps = true };

    /// <summary>Expected is what stands on the screen from left to right; capitals are Persian letters.</summary>
    [Theory]
    [InlineData("AB abc 12 CD!", TextFlow.RightToLeft, "!DC abc 12 BA")]
    [InlineData("AB 1/2 C", TextFlow.RightToLeft, "C 1/2 BA")]
    [InlineData("2 AB 5 CD", TextFlow.RightToLeft, "DC 5 BA 2")]
    [InlineData("1.23 k", TextFlow.Latin, "1.23 k")]
    [InlineData("456,123", TextFlow.ReversedGroups, "123,456")]
    [InlineData("200/50", TextFlow.ReversedGroups, "50/200")]
    [InlineData("AB 05:02:01", TextFlow.ReversedGroups, "01:02:05 BA")]
    public void Mixed_text_stands_in_reading_order(string pattern, TextFlow flow, string expected)
    {
        // Each capital becomes one Persian letter (A is the first of the four, D the last), so
        // indexes into the text also fit the pattern.
        var text = string.Concat(pattern.Select(c => char.IsAsciiLetterUpper(c) ? "بسمن"[c - 'A'] : c));
        var layout = new TextLayout(text, Plain with { Flow = flow }, new Vector2(Any));

        // The order counts the marks that are put around separators.
        var shaped = flow == TextFlow.ReversedGroups ? string.Concat(pattern.Select(c => ",/:".Contains(c) ? $"_{c}_" : $"{c}")) : pattern;
        Assert.Equal(expected, string.Concat(layout.VisualOrder.Select(index => shaped[index])).Replace("_", ""));
    }

    /// <summary>Capitals are Persian letters, as above; a name keeps its own order, and a Latin one runs left to right.</summary>
    [Theory]
    [InlineData("AB sara CD12", "12DC sara BA")]
    [InlineData("sara AB", "sara BA")]
    [InlineData("12 sara", "12 sara")]
    public void A_name_runs_in_the_direction_of_its_first_letter(string pattern, string expected)
    {
        var text = string.Concat(pattern.Select(c => char.IsAsciiLetterUpper(c) ? "بسمن"[c - 'A'] : c));
        var layout = new TextLayout(text, Plain with { IsName = true }, new Vector2(Any));

        Assert.Equal(expected, string.Concat(layout.VisualOrder.Select(index => pattern[index])));
    }

    [Fact]
    public void A_long_name_keeps_one_line_at_the_smallest_size_and_ends_in_an_ellipsis()
    {
        // The name wins over the wrapping style, and its tags count as plain characters, since the
        // style is not rich.
        var layout = new TextLayout("سارا<b>Sara</b>جان12", Wrapping with { IsName = true }, new Vector2(200, 200));
        Assert.Equal((1, Plain.SmallestSize, true), (layout.LineCount, layout.FontSize, layout.IsTruncated));
    }

    [Fact]
    public void Letters_join_except_across_a_half_space()
    {
        var (joined, halfSpaced, spaced) = (Width("بب"), Width("ب\u200Cب"), Width("ب ب"));
        // Joined letters take narrower forms than two separate ones; a half space stops the
        // joining yet takes less room than a full space.
        Assert.True(joined < 0.8f * halfSpaced && halfSpaced < spaced, $"{joined} {halfSpaced} {spaced}");
    }

    [Fact]
    public void Colour_tags_count_only_in_rich_text()
    {
        const string tagged = "12 <color=#FF0000>34</color>";
        Assert.Equal(Width("12 34"), new TextLayout(tagged, Plain with { IsRich = true }, new Vector2(Any)).Size.X, tolerance: 1);
        // Without IsRich, every character of the tags is laid out as text.
        Assert.Equal(tagged.Length, new TextLayout(tagged, Plain, new Vector2(Any)).VisualOrder.Count());
    }

    /// <summary>
    /// Wrapping is tried first, then a smaller size, then the cut: at 800 wide two lines fit at
    /// full size, a height of 150 forces shrinking, and 200 by 80 is too small even at the smallest
    /// size.
    /// </summary>
    [Theory]
    [InlineData(true, 800, Any, 2, false, false)]
    [InlineData(true, 500, 150, 2, true, false)]
    [InlineData(false, 1000, 200, 1, true, false)]
    [InlineData(false, 300, 200, 1, true, true)]
    [InlineData(true, 200, 80, 2, true, true)]
    public void Long_text_wraps_then_shrinks_then_is_cut(bool wraps, float width, float height, int lines, bool shrinks, bool cut)
    {
        var layout = new TextLayout(Question, wraps ? Wrapping : Plain, new Vector2(width, height));

        Assert.Equal((lines, shrinks, cut), (layout.LineCount, layout.FontSize < Plain.Size, layout.IsTruncated));
        // The lower bound catches text that was shrunk much further than the box asks for.
        Assert.InRange(layout.Size.X, width / 2, width + 1);
        Assert.InRange(layout.FontSize, Plain.SmallestSize, Plain.Size);
    }

    /// <summary>
    /// The half space inside the word must not serve as a place to break the line.
    /// </summary>
    [Fact]
    public void A_word_wider_than_the_line_shrinks_instead_of_breaking() =>
        Assert.Equal(1, new TextLayout("دانشگاه\u200Cهایشان", Wrapping, new Vector2(300, Any)).LineCount);

    [Fact]
    public void Odd_text_in_any_box_is_laid_out_and_painted()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // These include line breaks alone, a lone half of a surrogate pair, an emoji, a
        // right-to-left override and one unbroken word of 300 letters.
        foreach (var text in new[] { "", " ", "\n", "a\n\nب\n", "\u200C", "\uD83D", "\U0001F600", "\u202Eabc", "\t", new string('س', 300) })
        {
            foreach (var side in new[] { -5, 0, 10, 300, Any })
            {
                foreach (var style in new[] { Plain, Wrapping })
                {
                    var layout = new TextLayout(text, style, new Vector2(side), withCarets: true);
                    layout.Paint(surface.Canvas, new SKSize(layout.Size.X, layout.Size.Y));
                    // The length is not finite if either side is infinite or NaN, so an unlimited
                    // box must not leak into the measured size.
                    Assert.True(float.IsFinite(layout.Size.Length()));
                }
            }
        }
    }

    /// <summary>A name may hold any of these, so each must be drawn exactly when the game says that it can be.</summary>
    [Theory]
    [InlineData("🙂🙂", true)]
    [InlineData("❤️", true)]
    [InlineData("👍🏽", true)]
    [InlineData("سارا", true)]
    [InlineData("Sara", true)]
    [InlineData("𞤀", null)]
    [InlineData("中", null)]
    [InlineData("𓀀", null)]
    public void What_can_be_drawn_is_drawn_emoji_included(string text, bool? isDrawnEverywhere)
    {
        var layout = new TextLayout(text, Plain, new Vector2(Any));
        // The extra pixel covers the fraction lost in the cast and keeps both sides above zero.
        using var bitmap = new SKBitmap((int)layout.Size.X + 1, (int)layout.Size.Y + 1);
        using (var canvas = new SKCanvas(bitmap))
            layout.Paint(canvas, new SKSize(layout.Size.X, layout.Size.Y));
        // Counts only the more opaque pixels, so faint edges do not pass for a drawn glyph.
        var inked = bitmap.Pixels.Count(pixel => pixel.Alpha > 128);

        // Letters of the scripts that only some machines have fonts for show where they are drawn, and are refused where not.
        var canDraw = TextLayout.CanDraw(text);
        // A null expectation compares canDraw with itself, which leaves the ink check below as the
        // real test on that machine.
        Assert.Equal(isDrawnEverywhere ?? canDraw, canDraw);
        Assert.True(canDraw == inked > 100, $"{inked} pixels inked");
    }

    private static float Width(string text) => new TextLayout(text, Plain, new Vector2(Any)).Size.X;
}
