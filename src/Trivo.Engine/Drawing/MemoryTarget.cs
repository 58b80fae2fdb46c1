using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trivo.Engine.Drawing;

/// <summary>
/// Puts a frame together in a bitmap, row by row. Skia copies as fast on the CPU, but takes many times longer over
/// anything tinted, turned or scaled.
/// </summary>
internal sealed class MemoryTarget : ITarget
{
    private readonly Resampler resampler = new();
    private SKBitmap bitmap = null!;
    private int stride;
    private uint[] scratch = [];

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public MemoryTarget On(SKBitmap target)
    {
        (bitmap, stride) = (target, target.RowBytes / sizeof(uint));
        if (scratch.Length < stride)
            scratch = new uint[stride];
        return this;
    }

    public void Fill(SKRectI area, SKColor color)
    {
        var pixels = Pixels;
        var row = scratch.AsSpan(0, area.Width);
        row.Fill(PixelMath.Pack(color));
        for (var y = area.Top; y < area.Bottom; y++)
            PixelMath.Blend(row, pixels.Slice(y * stride + area.Left, area.Width), PixelMath.White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(in Stamp stamp, SKRectI area)
    {
        var raster = stamp.Raster!;
        if (!Matrix3x2.Invert(stamp.Placement, out var toRaster))
            return;

        var pixels = Pixels;
        var (tint, step) = (PixelMath.Pack(stamp.Tint), new Vector2(toRaster.M11, toRaster.M12));
        if (!stamp.IsAligned)
            resampler.Begin(raster, step, area.Width);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Reckoned from the target's own edge, so that a pixel comes out the same however the frame is clipped.
            var origin = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toRaster);
            var (left, right) = (area.Left, area.Right);
            if (!stamp.IsAligned)
            {
                Narrow(ref left, ref right, Between(origin.X, step.X, raster.Ink.Left, raster.Ink.Right));
                Narrow(ref left, ref right, Between(origin.Y, step.Y, raster.Ink.Top, raster.Ink.Bottom));
                if (step.Y != 0)
                    Narrow(ref left, ref right, Chord(origin - new Vector2(raster.Width, raster.Height) / 2, step, raster.InkRadius));
                if (left >= right)
                    continue;
            }

            var row = stamp.IsAligned
                ? AlignedRow(stamp, (int)(origin.X + left), (int)origin.Y, right - left)
                : resampler.Row(origin, left, right - left);
            var onto = pixels.Slice(y * stride + left, row.Length);
            PixelMath.Blend(row, onto, tint);
            if (stamp.Shine is { } shine)
                PixelMath.Blend(Light(row, shine, origin, step, left), onto, PixelMath.Pack(SKColors.White.WithAlpha(stamp.Tint.Alpha)));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Narrow(ref int left, ref int right, (float From, float To) to) =>
        (left, right) = (Math.Max(left, (int)MathF.Ceiling(to.From)), Math.Min(right, (int)MathF.Ceiling(to.To)));

    /// <summary>The part of a row in which one coordinate of the raster lies between two values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (float From, float To) Between(float origin, float step, int low, int high) => step switch
    {
        > 0 => ((low - origin) / step, (high - origin) / step),
        < 0 => ((high - origin) / step, (low - origin) / step),
        _ => (0, origin >= low && origin < high ? float.MaxValue : 0),
    };

    /// <summary>The part of a row that lies in a circle around (0, 0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (float From, float To) Chord(Vector2 origin, Vector2 step, float radius)
    {
        var nearest = -Vector2.Dot(origin, step) / step.LengthSquared();
        var half = MathF.Sqrt(Math.Max(0, radius * radius - (origin + nearest * step).LengthSquared()) / step.LengthSquared());
        return (nearest - half, nearest + half);
    }

    private ReadOnlySpan<uint> AlignedRow(in Stamp stamp, int x, int y, int length)
    {
        var raster = stamp.Raster!;
        var sourceY = Math.Max(Math.Min(y, raster.Height / 2), y - (stamp.Size.Height - raster.Height));
        var row = raster.Pixels.Slice(sourceY * raster.Width, raster.Width);
        if (stamp.Size.Width == raster.Width)
            return row.Slice(x, length);

        if (scratch.Length < stamp.Size.Width)
            scratch = new uint[stamp.Size.Width];
        var (middle, added) = (raster.Width / 2, stamp.Size.Width - raster.Width);
        row[..middle].CopyTo(scratch);
        scratch.AsSpan(middle, added).Fill(row[middle]);
        row[middle..].CopyTo(scratch.AsSpan(middle + added));
        return scratch.AsSpan(x, length);
    }

    /// <summary>The white that a highlight lays over a row.</summary>
    private ReadOnlySpan<uint> Light(ReadOnlySpan<uint> row, Highlight shine, Vector2 origin, Vector2 step, int left)
    {
        var across = shine.Reach / shine.Reach.LengthSquared();
        var (start, slope) = (Vector2.Dot(origin - shine.Middle, across), Vector2.Dot(step, across));
        for (var i = 0; i < row.Length; i++)
        {
            var strength = 1 - MathF.Abs(start + (left + i) * slope);
            var light = strength <= 0 ? 0 : (int)((int)(row[i] >> 24) * strength * (Highlight.Brightness / 255f));
            scratch[i] = (uint)light * PixelMath.EveryByte;
        }

        return scratch.AsSpan(0, row.Length);
    }
}
