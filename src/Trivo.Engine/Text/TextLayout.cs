using Topten.RichTextKit;

namespace Trivo.Engine.Text;

/// <summary>Text that is shaped, ordered, wrapped and shrunk to its box: a sprite exactly as large as its lines.</summary>
public sealed record TextLayout : Sprite
{
    private const float LineHeight = 1.45f;

    /// <summary>How far the baseline lies below the middle of a line, so that letters and digits both look centred.</summary>
    private const float BaselineDrop = 0.3f;

    // The shaper's font caches are shared by every runtime in the process.
    private static readonly Lock Shaping = new();

    // One for all, under the same lock: a new block's buffers would be most of what a ticking countdown allocates.
    private static readonly TextBlock Workbench = new() { FontMapper = Fonts.Instance };

    private readonly GlyphRun[] runs;
    private readonly TextStyle style;
    private readonly bool wraps;

    /// <summary>Whether every character of the text that should be seen will be: some may be in no font that the game has.</summary>
    public static bool CanDraw(string text)
    {
        lock (Shaping)
            return Fonts.Instance.CanDraw(text);
    }

    /// <param name="box">The room for the text; an infinite axis is unbounded.</param>
    public TextLayout(string text, TextStyle style, Vector2 box, bool withCarets = false)
    {
        this.style = style;
        wraps = style.Wraps && !style.IsName;
        box -= new Vector2(2 * style.OutlineWidth, 0);
        lock (Shaping)
        {
            FontSize = style.Size;
            var block = Shape(text, wraps ? box.X : float.PositiveInfinity);
            while ((!Fits(block, box) || BreaksAWord(block)) && FontSize > style.SmallestSize)
            {
                FontSize = Math.Max(style.SmallestSize, MathF.Floor(FontSize * 0.94f));
                block = Shape(text, wraps ? box.X : float.PositiveInfinity);
            }

            if (!Fits(block, box))
            {
                block.MaxWidth = float.IsFinite(box.X) ? Math.Max(1, box.X) : null;
                block.MaxLines = wraps ? Math.Max(1, (int)Math.Min(LinesIn(box), block.LineCount)) : 1;
            }
            else if (block.LineCount > 1 && style.Align == TextAlign.Center && !withCarets)
            {
                Balance(block);
            }

            IsTruncated = block.Truncated;
            LineCount = block.LineCount;
            Size = new Vector2(block.MeasuredWidth + 2 * style.OutlineWidth, Math.Max(1, LineCount) * FontSize * LineHeight);
            var left = block.MeasuredPadding.Left - style.OutlineWidth;
            runs = [.. block.Lines.SelectMany((line, row) => line.Runs.Select(run => ToGlyphRun(run, line, row, left)))];
            Carets = withCarets ? [.. block.CaretIndicies.Select(index => ToCaret(block, text, index, left))] : [];
        }
    }

    public Vector2 Size { get; }

    /// <summary>The size the text came to after shrinking.</summary>
    public float FontSize { get; }

    public int LineCount { get; }

    public bool IsTruncated { get; }

    public override float Bleed => FontSize * 0.3f;

    /// <summary>Where a caret may stand: an index into the text, and its place relative to the middle of the layout.</summary>
    internal (int Index, Vector2 Place)[] Carets { get; }

    /// <summary>The indexes of the text's characters in the order a reader meets them from left to right.</summary>
    public IEnumerable<int> VisualOrder => runs
        .SelectMany(run => run.Places.Zip(run.Clusters, (place, index) => (run.Row, place.X, index)))
        .Order().Select(glyph => glyph.index).Distinct();

    public bool Equals(TextLayout? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => runs.GetHashCode();

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * style.OutlineWidth };
        // Every outline goes down before any letter, or one word's outline would bite into its neighbour.
        if (style.OutlineWidth > 0)
            PaintRuns(canvas, paint, outline: true);
        PaintRuns(canvas, paint, outline: false);
    }

    /// <summary>A word wider than the line is cut in two, which in joined script is worse than smaller type.</summary>
    private static bool BreaksAWord(TextBlock block) => block.Lines.SkipLast(1).Any(line =>
        line.Runs.MaxBy(run => run.End) is { CodePoints: { Length: > 0 } points } && char.IsLetterOrDigit((char)points[points.Length - 1]));

    /// <summary>Narrows centred text as far as its number of lines allows, so that no word is left alone on the last.</summary>
    private static void Balance(TextBlock block)
    {
        var lines = block.LineCount;
        var (tooNarrow, wideEnough) = (block.MaxWidth.GetValueOrDefault() / 2, block.MaxWidth);
        for (var step = 0; step < 4 && wideEnough is not null; step++)
        {
            block.MaxWidth = (tooNarrow + wideEnough) / 2;
            if (block.LineCount > lines || BreaksAWord(block))
                tooNarrow = block.MaxWidth.Value;
            else
                wideEnough = block.MaxWidth;
        }

        block.MaxWidth = wideEnough;
    }

    private void PaintRuns(SKCanvas canvas, SKPaint paint, bool outline)
    {
        foreach (var run in runs.Where(run => run.Glyphs.Length > 0))
        {
            using var font = new SKFont(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(run.Glyphs, font, run.Places);
            using var blob = builder.Build();
            (paint.IsStroke, paint.Color) = (outline, outline ? style.OutlineColor : run.Color);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    /// <summary>The first line may lose its leading: it is the letters that must fit.</summary>
    private float LinesIn(Vector2 box) => (box.Y / FontSize + 0.4f) / LineHeight;

    private bool Fits(TextBlock block, Vector2 box) => block.MeasuredWidth <= box.X + 0.5f && block.LineCount <= LinesIn(box);

    private TextBlock Shape(string text, float width)
    {
        var block = Workbench;
        block.Clear();
        block.BaseDirection = style.Flow == TextFlow.Latin || (style.IsName && StartsLeftToRight(text)) ? TextDirection.LTR : TextDirection.RTL;
        block.Alignment = style.Align switch
        {
            TextAlign.Left => TextAlignment.Left,
            TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        (block.MaxWidth, block.MaxLines) = (float.IsFinite(width) ? Math.Max(1, width) : null, null);
        foreach (var (span, color) in Markup.Spans(text, style).Where(span => span.Text.Length > 0))
            block.AddText(span, new Style { FontSize = FontSize, FontWeight = (int)style.Weight, TextColor = color });
        return block;
    }

    /// <summary>
    /// Whether the first letter that has a direction runs left to right. A name is a paragraph of its own in that direction, so that
    /// nothing in it reorders the text around it.
    /// </summary>
    private static bool StartsLeftToRight(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (System.Text.Rune.IsLetter(rune))
                return !IsRightToLeft(rune.Value);
        }

        return false;
    }

    /// <summary>The Hebrew, Arabic, Syriac, Thaana and N'Ko blocks and the presentation forms: the scripts that run right to left.</summary>
    private static bool IsRightToLeft(int code) =>
        code is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    private GlyphRun ToGlyphRun(FontRun run, TextLine line, int row, float left)
    {
        var shift = new SKPoint(-left, FontSize * ((row + 0.5f) * LineHeight + BaselineDrop) - (line.YCoord + line.BaseLine));
        SKPoint[] places = [.. run.GlyphPositions.Select(place => place + shift)];
        return new GlyphRun(run.Typeface, run.Style.TextColor, row, [.. run.Glyphs], places, [.. run.Clusters]);
    }

    private (int, Vector2) ToCaret(TextBlock block, string text, int codePoint, float left)
    {
        var caret = block.GetCaretInfo(new CaretPosition(codePoint, altPosition: codePoint > 0));
        var index = text.EnumerateRunes().Take(codePoint).Sum(rune => rune.Utf16SequenceLength);
        return caret.IsNone
            ? (index, Vector2.Zero)
            : (index, new Vector2(caret.CaretXCoord - left - Size.X / 2, Size.Y / 2 - (caret.LineIndex + 0.5f) * LineHeight * FontSize));
    }

    private sealed record GlyphRun(SKTypeface Typeface, SKColor Color, int Row, ushort[] Glyphs, SKPoint[] Places, int[] Clusters);
}
