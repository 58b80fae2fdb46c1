using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trivo.Engine.Drawing;

/// <summary>
/// Arithmetic on premultiplied pixels, a vector of them at a time. A pixel's even and odd bytes are worked on apart, each widened
/// to 16 bits, and factors run from 0 to 256, so that a shift divides.
/// </summary>
internal static class PixelMath
{
    public const uint White = 0xFFFFFFFF, EveryByte = 0x01010101;

    private const uint EvenBytes = 0x00FF00FF, BothHalves = 0x00010001;

    public static int Lanes => Vector<uint>.Count;

    /// <summary>A colour as a pixel of this platform's bitmaps.</summary>
    public static uint Pack(SKColor color)
    {
        uint Scaled(byte channel) => (channel * (uint)color.Alpha + 127) / 255;
        var (low, high) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (color.Blue, color.Red) : (color.Red, color.Blue);
        return (uint)color.Alpha << 24 | Scaled(high) << 16 | Scaled(color.Green) << 8 | Scaled(low);
    }

    /// <summary>Lays a row, multiplied by a tint, over the start of another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(ReadOnlySpan<uint> row, Span<uint> onto, uint tint)
    {
        if (row.Length < Lanes)
        {
            BlendShort(row, onto[..row.Length], tint);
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

    /// <param name="share">How much of <paramref name="to"/> is taken, from 0 to 256.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<uint> Mix(Vector<uint> from, Vector<uint> to, Vector<uint> share)
    {
        share |= share << 16;
        var rest = new Vector<uint>(256 * BothHalves) - share;
        return Join(Even(from, rest) + Even(to, share), Odd(from, rest) + Odd(to, share));
    }

    /// <summary>The white between four opacities, packed as in <see cref="Raster.Corners"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<uint> MixCorners(Vector<uint> corners, Vector<uint> across, Vector<uint> down)
    {
        across |= across << 16;
        var rows = Vector.AsVectorUInt32((Even(corners, new Vector<uint>(256 * BothHalves) - across) + Odd(corners, across)) >> 8);
        var weighed = Vector.AsVectorUInt32(Even(rows, (new Vector<uint>(256) - down) | down << 16));
        return ((weighed + (weighed << 16)) >> 24) * EveryByte;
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
    private static Vector<uint> Over(Vector<uint> pixels, Vector<uint> under)
    {
        var rest = new Vector<uint>(256) - (pixels >> 24);
        rest |= rest << 16;
        return pixels + Multiply(under, rest, rest);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Multiply(Vector<uint> pixels, Vector<uint> even, Vector<uint> odd) =>
        Join(Even(pixels, even), Odd(pixels, odd));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<ushort> Even(Vector<uint> pixels, Vector<uint> factors) =>
        Vector.AsVectorUInt16(pixels & new Vector<uint>(EvenBytes)) * Vector.AsVectorUInt16(factors);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<ushort> Odd(Vector<uint> pixels, Vector<uint> factors) =>
        (Vector.AsVectorUInt16(pixels) >> 8) * Vector.AsVectorUInt16(factors);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Join(Vector<ushort> even, Vector<ushort> odd) =>
        Vector.AsVectorUInt32(even >> 8 | odd & new Vector<ushort>(0xFF00));
}
