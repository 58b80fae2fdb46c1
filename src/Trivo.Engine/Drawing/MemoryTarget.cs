/*
 * Blends fills and stamps straight into the pixels of the bitmap last given to On, which has to be
 * called before anything is drawn. Draw inverts the stamp's placement to get from target to
 * raster, then Copy takes aligned stamps row by row and Resample the turned or scaled ones. Both
 * blend each row through PixelMath and, where the stamp has a shine, pass the same untinted row to
 * Light. The buffers are kept between calls, so one instance cannot draw on two threads at once.
 */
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
    /// <summary>
    /// Fill and Light both overwrite scratch, so nothing in it outlasts a call.
    /// </summary>
    private uint[] scratch = [], widened = [];

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    public MemoryTarget On(SKBitmap target)
    {
        (bitmap, stride) = (target, target.RowBytes / sizeof(uint));
        // The extra vector of room is for Light, whose last step may read and write past the row's
        // end.
        if (scratch.Length < stride + PixelMath.Lanes)
            scratch = new uint[stride + PixelMath.Lanes];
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

    public void Draw(in Stamp stamp, SKRectI area)
    {
        // A placement squashed flat has no inverse and covers no area, so nothing is drawn.
        if (!Matrix3x2.Invert(stamp.Placement, out var toRaster))
            return;
        if (stamp.IsAligned)
            Copy(stamp, area, toRaster);
        else
            Resample(stamp, area, toRaster);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Copy(in Stamp stamp, SKRectI area, in Matrix3x2 toRaster)
    {
        var (raster, tint) = (stamp.Raster!, PixelMath.Pack(stamp.Tint));
        var (width, length, isLit) = (raster.Width, area.Width, stamp.Shine is not null);
        var (x, shift) = (area.Left + (int)toRaster.M31, (int)toRaster.M32);
        var (addedColumns, addedRows) = (stamp.Size.Width - width, stamp.Size.Height - raster.Height);
        var source = raster.Pixels;
        var pixels = Pixels;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Rows added to the raster's height repeat its middle row. With height 10 and 6 added,
            // row 3 reads 3, row 8 reads 5 and row 13 reads 7.
            var row = source.Slice(Math.Max(Math.Min(y + shift, raster.Height / 2), y + shift - addedRows) * width, width);
            // Widening comes before slicing, because x counts columns of the full stamp, not of
            // the raster.
            row = (addedColumns > 0 ? Widened(row, addedColumns) : row).Slice(x, length);
            var onto = pixels.Slice(y * stride + area.Left, length);
            PixelMath.Blend(row, onto, tint);
            if (isLit)
                Light(stamp, toRaster, row, onto, area.Left, y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Resample(in Stamp stamp, SKRectI area, in Matrix3x2 toRaster)
    {
        var (raster, tint, isLit) = (stamp.Raster!, PixelMath.Pack(stamp.Tint), stamp.Shine is not null);
        var step = new Vector2(toRaster.M11, toRaster.M12);
        var ink = new InkOutline(raster, step);
        var pixels = Pixels;
        resampler.Begin(raster, step, area.Width);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Reckoned from the target's own edge, so that a pixel comes out the same however the frame is clipped.
            var origin = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toRaster);
            var (left, right) = ink.Crossing(origin, area.Left, area.Right);
            if (left >= right)
                continue;
            // Begin has set the raster and step for these calls; only the origin and the run
            // change from row to row.
            var row = resampler.Row(origin, left, right - left);
            var onto = pixels[(y * stride + left)..];
            // Blend slices the target to the row's length and would throw if the row were longer
            // than the pixels left.
            row = row[..Math.Min(row.Length, onto.Length)];
            PixelMath.Blend(row, onto, tint);
            if (isLit)
                Light(stamp, toRaster, row, onto, left, y);
        }
    }

    private Span<uint> Widened(ReadOnlySpan<uint> row, int by)
    {
        if (widened.Length < row.Length + by)
            widened = new uint[2 * (row.Length + by)];
        row.CopyTo(widened);
        // The middle pixel is repeated: a b c d e widened by 3 becomes a b c c c c d e.
        return Raster.Widen(widened.AsSpan(0, row.Length + by), row.Length / 2, by);
    }

    /// <summary>Lays the stamp's highlight over a row of it that has just been drawn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Light(in Stamp stamp, in Matrix3x2 toRaster, ReadOnlySpan<uint> row, Span<uint> onto, int x, int y)
    {
        var (middle, reach) = stamp.Shine!.Value;
        // Dividing by the squared length makes the dot product 0 at the middle and 1 or -1 at the
        // reach's ends.
        var across = reach / reach.LengthSquared();
        var start = Vector2.Dot(Vector2.Transform(new Vector2(0.5f, y + 0.5f), toRaster) - middle, across);
        var slope = Vector2.Dot(new Vector2(toRaster.M11, toRaster.M12), across);
        row.CopyTo(scratch);
        for (var i = 0; i < row.Length; i += PixelMath.Lanes)
        {
            var distance = Vector.Abs((Vector<float>.Indices + new Vector<float>(x + i)) * slope + new Vector<float>(start));
            // Beyond the reach this turns negative, and the Max below makes it no light at all.
            var strength = Vector.ConvertToInt32Native((Vector<float>.One - distance) * Highlight.Brightness);
            // The row's own opacity limits the light, so clear pixels stay unlit: opacity 255 at
            // strength 128 gives 127, repeated in all four bytes as premultiplied white.
            var light = (new Vector<uint>(scratch, i) >> 24) * Vector.AsVectorUInt32(Vector.Max(strength, default)) >> 8;
            (light * PixelMath.EveryByte).CopyTo(scratch, i);
        }

        // Only the tint's opacity is applied, so the highlight fades with the stamp but stays
        // white.
        PixelMath.Blend(scratch.AsSpan(0, row.Length), onto, stamp.Tint.Alpha * PixelMath.EveryByte);
    }
}
