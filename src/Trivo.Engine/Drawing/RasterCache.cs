namespace Trivo.Engine.Drawing;

/// <summary>A sprite at a size in pixels, inside a margin that holds its bleed.</summary>
internal readonly record struct Raster(Sprite Sprite, SKSizeI Pixels, float Density, int Margin);

/// <summary>Sprites as bitmaps, each painted once per size; the longest unused go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>The budget in screenfuls, so that it grows with the window as the bitmaps do.</summary>
    private const int Screens = 12;

    private readonly Dictionary<Raster, Entry> entries = [];
    private long pixelCount;
    private long frame;

    public SKImage Get(in Raster raster)
    {
        if (!entries.TryGetValue(raster, out var entry))
        {
            entries[raster] = entry = new Entry(Rasterise(raster));
            pixelCount += entry.PixelCount;
        }

        entry.LastUsed = frame;
        return entry.Image;
    }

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

    private static SKImage Rasterise(Raster raster)
    {
        var (sprite, pixels, density, margin) = raster;
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width + 2 * margin, pixels.Height + 2 * margin));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(margin, margin);
            canvas.Scale(density);
            Runtime.Current.Guard(canvas, target => sprite.Paint(target, new SKSize(pixels.Width / density, pixels.Height / density)));
        }

        // Known to be opaque, a bitmap is copied instead of blended.
        using var pixmap = bitmap.PeekPixels();
        using var marked = pixmap.WithAlphaType(pixmap.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long PixelCount { get; } = (long)image.Width * image.Height;

        public long LastUsed { get; set; }
    }
}
