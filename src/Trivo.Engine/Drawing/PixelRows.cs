using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trivo.Engine.Drawing;

/// <summary>
/// The inner loops of drawing, on premultiplied pixels, a vector of them at a time. A pixel's even and odd bytes are worked on
/// apart, each widened to 16 bits, and factors run from 0 to 256, so that a shift divides.
/// </summary>
internal static class PixelRows
{
    public const uint White = 0xFFFFFFFF;

    private const uint EvenBytes = 0x00FF00FF, BothHalves = 0x00010001;

    private static int Lanes => Vector<uint>.Count;

    /// <summary>A colour as a pixel of this platform's bitmaps.</summary>
    public static uint Pack(SKColor color)
    {
        uint Scaled(byte channel) => (channel * (uint)color.Alpha + 127) / 255;
        var (low, high) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (color.Blue, color.Red) : (color.Red, color.Blue);
        return (uint)color.Alpha << 24 | Scaled(high) << 16 | Scaled(color.Green) << 8 | Scaled(low);
    }

    /// <summary>Lays a row, multiplied by a tint, over another of the same length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(ReadOnlySpan<uint> row, Span<uint> onto, uint tint)
    {
        if (row.Length < Lanes)
        {
            BlendShort(row, onto, tint);
            return;
        }

        var (even, odd) = (new Vector<uint>((tint & EvenBytes) + BothHalves), new Vector<uint>((tint >> 8 & EvenBytes) + BothHalves));
        ref var source = ref MemoryMarshal.GetReference(row);
        ref var target = ref MemoryMarshal.GetReference(onto[..row.Length]);
        // The last vector overlaps the one before it, so what lies under it is read before that one is written.
        var last = (nuint)(row.Length - Lanes);
        var underLast = Vector.LoadUnsafe(ref target, last);
        for (nuint i = 0; i < last; i += (nuint)Lanes)
        {
            var pixels = Vector.LoadUnsafe(ref source, i);
            if (pixels == Vector<uint>.Zero)
                continue;
            if (tint != White)
                pixels = Multiply(pixels, even, odd);
            if (!Vector.GreaterThanOrEqualAll(pixels, new Vector<uint>(0xFF000000)))
                pixels = Over(pixels, Vector.LoadUnsafe(ref target, i));
            pixels.StoreUnsafe(ref target, i);
        }

        Over(Multiply(Vector.LoadUnsafe(ref source, last), even, odd), underLast).StoreUnsafe(ref target, last);
    }

    /// <summary>Reads a raster of at least 2 x 2 along a line, at <c>origin + x * step</c>, mixing the four nearest pixels.</summary>
    /// <param name="scratch">Takes the result, and needs a vector's room beyond it.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ReadOnlySpan<uint> Resample(Raster raster, Vector2 origin, Vector2 step, int firstX, int count, Span<uint> scratch)
    {
        ref var pixels = ref MemoryMarshal.GetReference(raster.Pixels);
        var width = raster.Width;
        Span<ulong> pairs = stackalloc ulong[2 * Lanes];
        Span<int> indexes = stackalloc int[Lanes];
        for (var done = 0; done < count; done += Lanes)
        {
            var x = Vector<float>.Indices + new Vector<float>(firstX + done);
            var (column, across) = Split(x * step.X + new Vector<float>(origin.X - 0.5f), width);
            var (row, down) = Split(x * step.Y + new Vector<float>(origin.Y - 0.5f), raster.Height);
            (row * width + column).CopyTo(indexes);
            var any = 0ul;
            for (var lane = 0; lane < Lanes; lane++)
            {
                ref var corner = ref Unsafe.Add(ref pixels, indexes[lane]);
                any |= (pairs[lane] = PairAt(ref corner)) | (pairs[Lanes + lane] = PairAt(ref Unsafe.Add(ref corner, width)));
            }

            (any == 0 ? default : Mix(MixPairs(pairs, across), MixPairs(pairs[Lanes..], across), down)).CopyTo(scratch[done..]);
        }

        return scratch[..count];
    }

    private static void BlendShort(ReadOnlySpan<uint> row, Span<uint> onto, uint tint)
    {
        Span<uint> source = stackalloc uint[Lanes], target = stackalloc uint[Lanes];
        row.CopyTo(source);
        onto.CopyTo(target);
        Blend(source, target, tint);
        target[..onto.Length].CopyTo(onto);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong PairAt(ref uint pixel) => Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref pixel));

    /// <summary>A coordinate as the first of two neighbours and the second one's share. Both are inside, whatever is asked for.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector<int> Index, Vector<uint> Share) Split(Vector<float> place, int length)
    {
        var fine = Vector.Min(Vector.Max(Vector.ConvertToInt32Native(place * 256), default), new Vector<int>((length - 1) << 8));
        var index = Vector.Min(fine >> 8, new Vector<int>(length - 2));
        var share = Vector.AsVectorUInt32(fine - (index << 8));
        return (index, share | share << 16);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> MixPairs(ReadOnlySpan<ulong> pairs, Vector<uint> share)
    {
        var (first, second) = (new Vector<ulong>(pairs), new Vector<ulong>(pairs[(Lanes / 2)..]));
        return Mix(Vector.Narrow(first, second), Vector.Narrow(first >> 32, second >> 32), share);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Mix(Vector<uint> from, Vector<uint> to, Vector<uint> share)
    {
        var rest = new Vector<uint>(256 * BothHalves) - share;
        return Join(Times(from, rest) + Times(to, share), Times(from >> 8, rest) + Times(to >> 8, share));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Over(Vector<uint> pixels, Vector<uint> under)
    {
        var rest = new Vector<uint>(256) - (pixels >> 24);
        rest |= rest << 16;
        return pixels + Multiply(under, rest, rest);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Multiply(Vector<uint> pixels, Vector<uint> even, Vector<uint> odd) =>
        Join(Times(pixels, even), Times(pixels >> 8, odd));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<ushort> Times(Vector<uint> pixels, Vector<uint> factors) =>
        Vector.AsVectorUInt16(pixels & new Vector<uint>(EvenBytes)) * Vector.AsVectorUInt16(factors);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Join(Vector<ushort> even, Vector<ushort> odd) => Vector.AsVectorUInt32(even >> 8 | (odd >> 8) << 8);
}
