using System.Runtime.CompilerServices;

namespace Trivo.Engine.Drawing;

/// <summary>A sprite at a size in pixels, inside a margin that holds its bleed.</summary>
internal readonly record struct RasterKey(Sprite Sprite, SKSizeI Pixels, float Density, int Margin);

/// <summary>A sprite painted into premultiplied pixels.</summary>
internal sealed unsafe class Raster : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly nint address;
    private SKImage? image;
    private uint[]? corners;

    public Raster(RasterKey key)
    {
        var (sprite, pixels, density, margin) = key;
        (Width, Height) = (pixels.Width + 2 * margin, pixels.Height + 2 * margin);
        bitmap = new SKBitmap(new SKImageInfo(Width, Height));
        address = bitmap.GetPixels();
        var shoulder = (int)MathF.Ceiling(Math.Max(sprite.Shoulder, sprite.Border) * density);
        var painted = shoulder > 0 ? Math.Min(pixels.Width, 2 * shoulder + 3) : pixels.Width;
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(margin, margin);
            canvas.Scale(density);
            Runtime.Current.Guard(canvas, target => sprite.Paint(target, new SKSize(painted / density, pixels.Height / density)));
        }

        for (var y = 0; y < Height && painted < pixels.Width; y++)
            Widen(Row(y), margin + painted / 2, pixels.Width - painted);
        bitmap.SetImmutable();
        Solid = FindSolid();
        (Ink, InkRadius) = FindInk();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>An opaque rectangle around the middle, if there is one.</summary>
    public SKRectI Solid { get; }

    /// <summary>The rectangle outside which nothing can be seen, even when it is resampled.</summary>
    public SKRectI Ink { get; }

    /// <summary>The same as a circle around the middle.</summary>
    public float InkRadius { get; }

    /// <summary>
    /// For a raster that is all white, as effects are before they are tinted: each pixel's opacity in one word with those of its
    /// right, lower and lower right neighbours, which is all that resampling needs. Empty for any other raster.
    /// </summary>
    public ReadOnlySpan<uint> Corners => corners ??= PackCorners();

    /// <summary>The frame in which it was last drawn.</summary>
    public long LastUsed { get; set; }

    public ReadOnlySpan<uint> Pixels => new((void*)address, Width * Height);

    public SKImage Image => image ??= SKImage.FromBitmap(bitmap);

    /// <summary>Repeats one pixel of a row, pushing those after it into the room at the row's end.</summary>
    public static Span<uint> Widen(Span<uint> row, int column, int by)
    {
        row[column..^by].CopyTo(row[(column + by)..]);
        row.Slice(column, by).Fill(row[column]);
        return row;
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }

    private Span<uint> Row(int y) => new((uint*)address + y * Width, Width);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private uint[] PackCorners()
    {
        var pixels = Pixels;
        foreach (var pixel in pixels)
        {
            if (pixel != (pixel >> 24) * PixelMath.EveryByte)
                return [];
        }

        var packed = new uint[pixels.Length];
        for (var i = 0; i + Width + 1 < pixels.Length; i++)
            packed[i] = pixels[i] & 0xFF | pixels[i + 1] & 0xFF00 | pixels[i + Width] & 0xFF0000 | pixels[i + Width + 1] & 0xFF000000;
        return packed;
    }

    private (SKRectI, float) FindInk()
    {
        var (ink, radius) = (SKRectI.Empty, 0f);
        for (var y = 0; y < Height; y++)
        {
            var (left, right) = (Row(y).IndexOfAnyExcept(0u), Row(y).LastIndexOfAnyExcept(0u) + 1);
            if (left < 0)
                continue;
            ink = Geometry.Union(ink, new SKRectI(left - 1, y - 1, right + 1, y + 2));
            radius = Math.Max(radius, new Vector2(Math.Max(Width / 2f - left, right - Width / 2f), y - Height / 2f).Length() + 2);
        }

        return (SKRectI.Intersect(ink, SKRectI.Create(Width, Height)), radius);
    }

    private SKRectI FindSolid()
    {
        const uint Opaque = 0xFF000000;
        var (x, top, bottom) = (Width / 2, Height / 2, Height / 2 + 1);
        var middle = Row(top);
        if (middle[x] < Opaque)
            return SKRectI.Empty;
        var left = middle[..x].LastIndexOfAnyInRange(0u, Opaque - 1) + 1;
        var right = middle[x..].IndexOfAnyInRange(0u, Opaque - 1) is >= 0 and var end ? x + end : Width;
        while (top > 0 && !Row(top - 1)[left..right].ContainsAnyInRange(0u, Opaque - 1))
            top--;
        while (bottom < Height && !Row(bottom)[left..right].ContainsAnyInRange(0u, Opaque - 1))
            bottom++;
        return new SKRectI(left, top, right, bottom);
    }
}
