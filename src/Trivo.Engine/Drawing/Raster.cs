namespace Trivo.Engine.Drawing;

/// <summary>A sprite at a size in pixels, inside a margin that holds its bleed.</summary>
internal readonly record struct RasterKey(Sprite Sprite, SKSizeI Pixels, float Density, int Margin);

/// <summary>A sprite painted into premultiplied pixels.</summary>
internal sealed unsafe class Raster : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly nint address;
    private SKImage? image;

    public Raster(RasterKey key)
    {
        var (sprite, pixels, density, margin) = key;
        (Width, Height) = (pixels.Width + 2 * margin, pixels.Height + 2 * margin);
        bitmap = new SKBitmap(new SKImageInfo(Width, Height));
        address = bitmap.GetPixels();
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(margin, margin);
            canvas.Scale(density);
            Runtime.Current.Guard(canvas, target => sprite.Paint(target, new SKSize(pixels.Width / density, pixels.Height / density)));
        }

        bitmap.SetImmutable();
        IsOpaque = !Pixels.ContainsAnyInRange(0u, 0xFEFFFFFF);
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsOpaque { get; }

    /// <summary>The frame in which it was last drawn.</summary>
    public long LastUsed { get; set; }

    public ReadOnlySpan<uint> Pixels => new((void*)address, Width * Height);

    public SKImage Image => image ??= SKImage.FromBitmap(bitmap);

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }
}
