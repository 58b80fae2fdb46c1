using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Trivo.Engine.Drawing.PixelMath;

namespace Trivo.Engine.Drawing;

/// <summary>
/// Reads a turned or scaled raster along the rows of a target, mixing the four nearest pixels. Finding, fetching and mixing are
/// separate passes over a row, since only the fetching has to go pixel by pixel. The raster is at least a vector wide and two
/// rows high, and a turned one has a clear rim.
/// </summary>
internal sealed class Resampler
{
    private Raster raster = null!;
    private Vector2 step;
    private int[] indexes = [];
    private uint[] across = [], down = [], line = [], result = [];
    private ulong[] upperPairs = [], lowerPairs = [];
    private (float Origin, int FirstX, int Count) locatedColumns;

    /// <param name="stride">How far one pixel to the right on the target is in the raster.</param>
    public void Begin(Raster source, Vector2 stride, int longestRow)
    {
        (raster, step, locatedColumns) = (source, stride, default);
        var room = Math.Max(longestRow, source.Width) + Lanes;
        if (result.Length >= room)
            return;
        (indexes, upperPairs, lowerPairs) = (new int[room], new ulong[room], new ulong[room]);
        (across, down, line, result) = (new uint[room], new uint[room], new uint[room], new uint[room]);
    }

    /// <param name="origin">Where the row's pixel 0 lies in the raster.</param>
    /// <returns>The pixels, and clear ones after them if they are fewer than a vector holds.</returns>
    public ReadOnlySpan<uint> Row(Vector2 origin, int firstX, int count)
    {
        origin -= new Vector2(0.5f);
        if (step.Y == 0)
            ReadLevel(origin, firstX, count);
        else
            ReadSlanted(origin, firstX, count);
        Vector<uint>.Zero.CopyTo(result, count);
        return result.AsSpan(0, Math.Max(count, Lanes));
    }

    /// <summary>Coordinates as the first of two neighbours and the second one's share. Both are inside, whatever is asked for.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<int> Locate(float origin, float step, int x, int length, out Vector<uint> share)
    {
        var place = (Vector<float>.Indices + new Vector<float>(x)) * (step * 256) + new Vector<float>(origin * 256);
        var fine = Vector.Min(Vector.Max(Vector.ConvertToInt32Native(place), default), new Vector<int>((length - 1) << 8));
        var index = Vector.Min(fine >> 8, new Vector<int>(length - 2));
        share = Vector.AsVectorUInt32(fine - (index << 8));
        return index;
    }

    /// <summary>A vector of coordinates with 16 bits after the point, and what takes them to the next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> Walk(float origin, float step, int x, out Vector<uint> next)
    {
        var (start, stride) = ((uint)(long)(origin * 65536), (uint)(long)(step * 65536));
        next = new Vector<uint>(stride * (uint)Lanes);
        return Vector.CreateSequence(start + (uint)x * stride, stride);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ref T At<T>(T[] buffer, int index) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), index);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<T> Load<T>(T[] buffer, int index) => Vector.LoadUnsafe(ref At(buffer, index));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<uint> MixPairs(ulong[] pairs, int index, Vector<uint> share)
    {
        var (first, second) = (Load(pairs, index), Load(pairs, index + Lanes / 2));
        return Mix(Vector.Narrow(first, second), Vector.Narrow(first >> 32, second >> 32), share);
    }

    /// <summary>The row stays between two of the raster's, which are mixed first; and every row needs the same columns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadLevel(Vector2 origin, int firstX, int count)
    {
        var width = raster.Width;
        for (var i = 0; i < count && locatedColumns != (origin.X, firstX, count); i += Lanes)
        {
            Locate(origin.X, step.X, firstX + i, width, out var share).CopyTo(indexes, i);
            share.CopyTo(across, i);
        }

        locatedColumns = (origin.X, firstX, count);
        var rows = raster.Pixels.Slice(Locate(origin.Y, 0, 0, raster.Height, out var lowerShare)[0] * width, 2 * width);
        var (first, last) = (Math.Min(indexes[0], indexes[count - 1]), Math.Max(indexes[0], indexes[count - 1]) + 1);
        for (var x = first; x <= last; x += Lanes)
        {
            var at = Math.Min(x, width - Lanes);
            Mix(new Vector<uint>(rows[at..]), new Vector<uint>(rows[(width + at)..]), lowerShare).CopyTo(line, at);
        }

        Fetch<ulong>(line, upperPairs, count);
        for (var i = 0; i < count; i += Lanes)
            MixPairs(upperPairs, i, Load(across, i)).StoreUnsafe(ref At(result, i));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadSlanted(Vector2 origin, int firstX, int count)
    {
        var width = raster.Width;
        var (u, v) = (Walk(origin.X, step.X, firstX, out var nextU), Walk(origin.Y, step.Y, firstX, out var nextV));
        var (fraction, lastIndex) = (new Vector<uint>(0xFF), new Vector<uint>((uint)(width * (raster.Height - 1) - 2)));
        for (var i = 0; i < count; i += Lanes, u += nextU, v += nextV)
        {
            Vector.AsVectorInt32(Vector.Min((v >> 16) * (uint)width + (u >> 16), lastIndex)).StoreUnsafe(ref At(indexes, i));
            (u >> 8 & fraction).StoreUnsafe(ref At(across, i));
            (v >> 8 & fraction).StoreUnsafe(ref At(down, i));
        }

        if (raster.Corners is { IsEmpty: false } corners)
        {
            Fetch<uint>(corners, line, count);
            for (var i = 0; i < count; i += Lanes)
                MixCorners(Load(line, i), Load(across, i), Load(down, i)).StoreUnsafe(ref At(result, i));
            return;
        }

        Fetch<ulong>(raster.Pixels, upperPairs, count);
        Fetch<ulong>(raster.Pixels[width..], lowerPairs, count);
        for (var i = 0; i < count; i += Lanes)
        {
            var share = Load(across, i);
            Mix(MixPairs(upperPairs, i, share), MixPairs(lowerPairs, i, share), Load(down, i)).StoreUnsafe(ref At(result, i));
        }
    }

    /// <summary>Takes each located word; as a <see cref="ulong"/>, together with its right neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Fetch<T>(ReadOnlySpan<uint> words, Span<T> into, int count) where T : struct
    {
        ref var first = ref MemoryMarshal.GetReference(words);
        var located = indexes.AsSpan(0, count);
        into = into[..located.Length];
        for (var i = 0; i < located.Length; i++)
            into[i] = Unsafe.ReadUnaligned<T>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref first, located[i])));
    }
}
