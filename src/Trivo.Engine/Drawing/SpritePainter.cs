namespace Trivo.Engine.Drawing;

/// <summary>Puts one draw command on a canvas.</summary>
internal sealed class SpritePainter : IDisposable
{
    private const int MostTints = 128;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest), Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache rasters = new();
    private readonly Dictionary<uint, SKColorFilter> tints = [];
    private readonly SKPaint paint = new();
    private float scale;

    public void Rescale(float pixelsPerUnit)
    {
        scale = pixelsPerUnit;
        rasters.Dispose();
    }

    public void EndFrame(long screenPixels) => rasters.EndFrame(screenPixels);

    /// <summary>Whether the command leaves nothing to be seen of what was drawn in an area before it.</summary>
    public bool Hides(in DrawCommand command, in Matrix3x2 toPixels, SKRectI area)
    {
        if (command.Tint.Alpha < 255 || command.Sprite.Bleed > 0 || !IsUpright(command.Transform))
            return false;
        var pixels = PixelSize(command, scale);
        return Snapped(command, toPixels, pixels).Contains(area) && ClipOf(command, toPixels).Contains(area) && command.Sprite switch
        {
            Box box => box is { Border: 0, Color.Alpha: 255 },
            var sprite => sprite.Border == 0 && rasters.Get(new Raster(sprite, pixels, scale, 0)).AlphaType == SKAlphaType.Opaque,
        };
    }

    public void Paint(SKCanvas canvas, in DrawCommand command, in Matrix3x2 toPixels)
    {
        var m = command.Transform;
        var isUpright = IsUpright(m);
        // A sprite that is blown up gets a sharper bitmap, in steps, so that a tween does not paint one every frame.
        var detail = m.M11 * m.M11 + m.M12 * m.M12 > 1.7f && command.Size.X + command.Size.Y < Stage.Width ? 2 : 1;
        var pixels = PixelSize(command, scale * detail);
        var rect = isUpright ? Snapped(command, toPixels, pixels) : Geometry.Centered(new Vector2(pixels.Width, pixels.Height));

        canvas.Save();
        canvas.ClipRect(ClipOf(command, toPixels));
        if (!isUpright)
        {
            var middle = Vector2.Transform(m.Translation, toPixels);
            canvas.Concat(new SKMatrix(m.M11 / detail, -m.M21 / detail, middle.X, -m.M12 / detail, m.M22 / detail, middle.Y, 0, 0, 1));
        }

        PaintSprite(canvas, command, rect, pixels, scale * detail, isUpright);
        if (command.Shine > 0)
        {
            canvas.SaveLayer(rect, null);
            PaintSprite(canvas, command, rect, pixels, scale * detail, isUpright);
            KeepOnlyShine(canvas, rect, command.Shine);
            canvas.Restore();
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        rasters.Dispose();
        paint.Dispose();
    }

    // Additive tweens leave a scale a rounding error away from one.
    private static bool IsUpright(in Matrix3x2 m) => new Vector4(m.M11 - 1, m.M12, m.M21, m.M22 - 1).Length() < 1e-4f;

    private static SKSizeI PixelSize(in DrawCommand command, float density) =>
        new(Math.Max(1, (int)MathF.Round(command.Size.X * density)), Math.Max(1, (int)MathF.Round(command.Size.Y * density)));

    private static SKRect ClipOf(in DrawCommand command, in Matrix3x2 toPixels) => SKRectI.Round(Geometry.Bounds(command.Clip, toPixels));

    /// <summary>On whole pixels a bitmap is copied, not resampled: sharper, and several times faster.</summary>
    private static SKRect Snapped(in DrawCommand command, in Matrix3x2 toPixels, SKSizeI pixels)
    {
        var corner = Vector2.Transform(command.Transform.Translation, toPixels) - new Vector2(pixels.Width, pixels.Height) / 2;
        return SKRect.Create(MathF.Floor(corner.X + 0.5f), MathF.Floor(corner.Y + 0.5f), pixels.Width, pixels.Height);
    }

    private static void KeepOnlyShine(SKCanvas canvas, SKRect rect, float progress)
    {
        var reach = new SKPoint(0.25f * rect.Width, 0.1f * rect.Width);
        var middle = new SKPoint(rect.MidX + float.Lerp(0.9f, -0.9f, progress) * rect.Width, rect.MidY);
        SKColor clear = SKColors.White.WithAlpha(0), bright = SKColors.White.WithAlpha(190);
        using var band = SKShader.CreateLinearGradient(middle - reach, middle + reach, [clear, bright, clear], SKShaderTileMode.Clamp);
        using var shine = new SKPaint { Shader = band, BlendMode = SKBlendMode.SrcIn };
        canvas.DrawPaint(shine);
    }

    private void PaintSprite(SKCanvas canvas, in DrawCommand command, SKRect rect, SKSizeI pixels, float density, bool isUpright)
    {
        var sprite = command.Sprite;
        var isTurned = !isUpright && command.Transform.M12 != 0;
        if (sprite is Box { Border: 0 } flat && !isTurned)
        {
            SKColorF color = flat.Color, tint = command.Tint;
            paint.ColorFilter = null;
            paint.ColorF = new SKColorF(color.Red * tint.Red, color.Green * tint.Green, color.Blue * tint.Blue, color.Alpha * tint.Alpha);
            canvas.DrawRect(rect, paint);
            return;
        }

        paint.Color = SKColors.White.WithAlpha(command.Tint.Alpha);
        paint.ColorFilter = TintFilter(command.Tint.WithAlpha(255));
        // A turned sprite is drawn whole, inside a clear rim, which the filter blends into a smooth edge.
        var margin = (int)MathF.Ceiling(sprite.Bleed * density) + (isTurned ? 2 : 0);
        var raster = new Raster(sprite, pixels, density, margin);
        rect.Inflate(margin, margin);

        var rim = (int)MathF.Ceiling(sprite.Border * density);
        var sliced = new SKSizeI(Math.Min(pixels.Width, 2 * rim + 3), Math.Min(pixels.Height, 2 * rim + 3));
        if (rim == 0 || isTurned || sliced == pixels)
        {
            canvas.DrawImage(rasters.Get(raster), rect.Left, rect.Top, isUpright ? Exact : Smooth, paint);
            return;
        }

        var image = rasters.Get(raster with { Pixels = sliced });
        var stretched = SKRectI.Create(image.Width / 2, image.Height / 2, 1, 1);
        canvas.DrawImageNinePatch(image, stretched, rect, isUpright ? SKFilterMode.Nearest : SKFilterMode.Linear, paint);
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue((uint)tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            tints.Clear();
        return tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
