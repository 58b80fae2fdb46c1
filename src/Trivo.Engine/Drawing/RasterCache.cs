namespace Trivo.Engine.Drawing;

/// <summary>Sprites as bitmaps, each painted once per size; the longest unused go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>The budget in screenfuls, so that it grows with the window as the bitmaps do.</summary>
    private const int Screens = 12;

    private readonly Dictionary<(Sprite Sprite, SKSizeI Pixels), Entry> entries = [];
    private long pixelCount;
    private long frame;

    /// <summary>The sprite at a size in pixels, inside a margin that holds its bleed.</summary>
    public SKImage Get(Sprite sprite, SKSizeI pixels, float scale)
    {
        if (!entries.TryGetValue((sprite, pixels), out var entry))
        {
            entries[(sprite, pixels)] = entry = new Entry(Rasterise(sprite, pixels, scale));
            pixelCount += entry.PixelCount;
        }

        entry.LastUsed = frame;
        return entry.Image;
    }

    public static int Margin(Sprite sprite, float scale) => (int)MathF.Ceiling(sprite.Bleed * scale);

    public void EndFrame(long screenPixels)
    {
        if (pixelCount > Screens * screenPixels)
        {
            foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUsed).ToList())
            {
                if (pixelCount <= Screens * screenPixels * 3 / 4 || entry.LastUsed == frame)
                    break;
                entries.Remove(key);
                pixelCount -= entry.PixelCount;
                entry.Image.Dispose();
            }
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Image.Dispose();
        entries.Clear();
        pixelCount = 0;
    }

    private static SKImage Rasterise(Sprite sprite, SKSizeI pixels, float scale)
    {
        var margin = Margin(sprite, scale);
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width + 2 * margin, pixels.Height + 2 * margin));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(margin, margin);
            canvas.Scale(scale);
            sprite.Paint(canvas, new SKSize(pixels.Width / scale, pixels.Height / scale));
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long PixelCount { get; } = (long)image.Width * image.Height;

        public long LastUsed { get; set; }
    }
}
