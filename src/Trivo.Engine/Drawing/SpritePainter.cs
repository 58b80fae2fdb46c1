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

    public void Paint(SKCanvas canvas, in DrawCommand command, in Matrix3x2 toPixels)
    {
        var m = command.Transform;
        var isUpright = m is { M11: 1, M12: 0, M21: 0, M22: 1 };
        // A sprite that is blown up gets a sharper bitmap, in steps, so that a tween does not paint one every frame.
        var detail = m.M11 * m.M11 + m.M12 * m.M12 > 1.7f && command.Size.X + command.Size.Y < Stage.Width ? 2 : 1;
        var exactSize = command.Size * scale * detail;
        var pixels = new SKSizeI(Math.Max(1, (int)MathF.Round(exactSize.X)), Math.Max(1, (int)MathF.Round(exactSize.Y)));
        var middle = Vector2.Transform(m.Translation, toPixels);
        var rect = Geometry.Centered(new Vector2(pixels.Width, pixels.Height));

        canvas.Save();
        canvas.ClipRect(SKRectI.Round(Geometry.Bounds(command.Clip, toPixels)));
        if (isUpright) // On whole pixels a bitmap is copied, not resampled: sharper, and several times faster.
            canvas.Translate(MathF.Floor(middle.X + rect.Left + 0.5f) - rect.Left, MathF.Floor(middle.Y + rect.Top + 0.5f) - rect.Top);
        else
            canvas.Concat(new SKMatrix(m.M11 / detail, -m.M21 / detail, middle.X, -m.M12 / detail, m.M22 / detail, middle.Y, 0, 0, 1));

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

    private static void KeepOnlyShine(SKCanvas canvas, SKRect rect, float progress)
    {
        var reach = new SKPoint(0.25f * rect.Width, 0.1f * rect.Width);
        var middle = new SKPoint(float.Lerp(0.9f, -0.9f, progress) * rect.Width, 0);
        SKColor clear = SKColors.White.WithAlpha(0), bright = SKColors.White.WithAlpha(190);
        using var band = SKShader.CreateLinearGradient(middle - reach, middle + reach, [clear, bright, clear], SKShaderTileMode.Clamp);
        using var shine = new SKPaint { Shader = band, BlendMode = SKBlendMode.SrcIn };
        canvas.DrawPaint(shine);
    }

    private void PaintSprite(SKCanvas canvas, in DrawCommand command, SKRect rect, SKSizeI pixels, float density, bool isUpright)
    {
        var sprite = command.Sprite;
        if (sprite is Box { Border: 0 } flat)
        {
            SKColorF color = flat.Color, tint = command.Tint;
            paint.ColorFilter = null;
            paint.ColorF = new SKColorF(color.Red * tint.Red, color.Green * tint.Green, color.Blue * tint.Blue, color.Alpha * tint.Alpha);
            canvas.DrawRect(rect, paint);
            return;
        }

        paint.Color = SKColors.White.WithAlpha(command.Tint.Alpha);
        paint.ColorFilter = TintFilter(command.Tint.WithAlpha(255));
        var margin = RasterCache.Margin(sprite, density);
        rect.Inflate(margin, margin);

        var rim = (int)MathF.Ceiling(sprite.Border * density);
        var sliced = new SKSizeI(Math.Min(pixels.Width, 2 * rim + 3), Math.Min(pixels.Height, 2 * rim + 3));
        if (rim == 0 || sliced == pixels)
        {
            canvas.DrawImage(rasters.Get(sprite, pixels, density), rect.Left, rect.Top, isUpright ? Exact : Smooth, paint);
            return;
        }

        var image = rasters.Get(sprite, sliced, density);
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
