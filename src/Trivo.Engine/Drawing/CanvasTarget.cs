/*
 * Draws on the canvas last given to On, which must be called before Fill and Draw. Both share one
 * paint and set its colour and filter each time, so nothing carries over between calls. For a
 * shining stamp, Draw lays down the raster a second time, as a mask for a band of light.
 */
namespace Trivo.Engine.Drawing;

/// <summary>Puts a frame together on a Skia canvas: the way to the graphics card.</summary>
internal sealed class CanvasTarget : ITarget, IDisposable
{
    private const int MostTints = 128;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest), Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<uint, SKColorFilter> tints = [];
    private readonly SKPaint paint = new();
    private SKCanvas canvas = null!;

    public CanvasTarget On(SKCanvas target)
    {
        canvas = target;
        return this;
    }

    public void Fill(SKRectI area, SKColor color)
    {
        (paint.Color, paint.ColorFilter) = (color, null);
        canvas.DrawRect(area, paint);
    }

    public void Draw(in Stamp stamp, SKRectI area)
    {
        // Alpha goes into the paint and the opaque colour into the filter, so tints that differ
        // only in alpha share one filter.
        var m = stamp.Placement;
        (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(stamp.Tint.Alpha), TintFilter(stamp.Tint.WithAlpha(255)));
        canvas.Save();
        // Clipped before the transform is applied, because the area is in the target's pixels.
        canvas.ClipRect(area);
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        DrawRaster(stamp);
        if (stamp.Shine is { } shine)
        {
            // Needs a layer of its own, because SrcIn in KeepOnly would otherwise act on what the
            // canvas already holds.
            canvas.SaveLayer(SKRect.Create(stamp.Size), null);
            DrawRaster(stamp);
            KeepOnly(shine);
            canvas.Restore();
        }

        canvas.Restore();
    }

    public void Dispose() => paint.Dispose();

    private void DrawRaster(in Stamp stamp)
    {
        var raster = stamp.Raster!;
        if (stamp.Size == new SKSizeI(raster.Width, raster.Height))
        {
            canvas.DrawImage(raster.Image, 0, 0, stamp.IsAligned ? Exact : Smooth, paint);
            return;
        }

        // Only the middle pixel stretches: a raster 21 wide, drawn 100 wide, keeps 10 at each side
        // and widens its middle pixel to 80.
        var stretched = SKRectI.Create(raster.Width / 2, raster.Height / 2, 1, 1);
        canvas.DrawImageNinePatch(raster.Image, stretched, SKRect.Create(stamp.Size), SKFilterMode.Nearest, paint);
    }

    private void KeepOnly(Highlight shine)
    {
        SKColor clear = SKColors.White.WithAlpha(0), bright = SKColors.White.WithAlpha(Highlight.Brightness);
        using var band = SKShader.CreateLinearGradient(
            shine.Middle - shine.Reach, shine.Middle + shine.Reach, [clear, bright, clear], SKShaderTileMode.Clamp);
        using var light = new SKPaint { Shader = band, BlendMode = SKBlendMode.SrcIn };
        canvas.DrawPaint(light);
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        // White multiplies by one, so it needs no filter.
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue((uint)tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            tints.Clear();
        return tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
