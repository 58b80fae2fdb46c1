using System.Runtime.InteropServices;

namespace Trivo.Engine.Drawing;

/// <summary>Paints the damaged bands of a frame, leaving out what lies under something opaque.</summary>
internal sealed class Compositor : IDisposable
{
    /// <summary>A band is cut into as many columns as a mask has bits.</summary>
    private const int Columns = 64;

    private readonly RasterCache rasters = new();
    private readonly List<Layer> layers = [];
    private readonly List<(int Layer, SKRectI Area)> seen = [];

    public void DropRasters() => rasters.Dispose();

    /// <summary>Rasterises ahead of time: a frame that has nothing to draw can spare what the first of a swipe cannot.</summary>
    public void Prepare(in DrawCommand command, in Matrix3x2 toPixels) => Stamps.Of(command, toPixels, rasters);

    public void Paint(ITarget target, ReadOnlySpan<DrawCommand> commands, in Matrix3x2 toPixels, Damage damage, SKSizeI size)
    {
        for (var index = 0; index < commands.Length; index++)
        {
            if (commands[index].Reach(toPixels) is var reach && reach.IntersectsWith(damage.Whole))
                layers.Add(new Layer { Command = index, Reach = reach });
        }

        foreach (var band in damage.Bands)
        {
            if (band.IsEmpty)
                continue;
            if (!FindSeen(commands, toPixels, band))
                target.Fill(band, SKColors.Black);
            for (var i = seen.Count - 1; i >= 0; i--)
            {
                var stamp = layers[seen[i].Layer].Stamp!.Value;
                if (stamp.Raster is null)
                    target.Fill(seen[i].Area, stamp.Tint);
                else
                    target.Draw(stamp, seen[i].Area);
            }
        }

        layers.Clear();
        rasters.EndFrame((long)size.Width * size.Height);
    }

    public void Dispose() => rasters.Dispose();

    private static ulong Mask(int first, int end) => first < end ? ulong.MaxValue >> (Columns - (end - first)) << first : 0;

    /// <summary>Goes from the front to the back until the band is covered, and tells whether it is.</summary>
    private bool FindSeen(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 toPixels, SKRectI band)
    {
        var width = (band.Width + Columns - 1) / Columns;
        int Floor(int x) => (Math.Clamp(x, band.Left, band.Right) - band.Left) / width;
        int Ceiling(int x) => (Math.Clamp(x, band.Left, band.Right) - band.Left + width - 1) / width;

        seen.Clear();
        var open = Mask(0, Ceiling(band.Right));
        var all = CollectionsMarshal.AsSpan(layers);
        for (var i = all.Length - 1; i >= 0 && open != 0; i--)
        {
            ref var layer = ref all[i];
            var showing = layer.Reach.IntersectsWith(band) ? open & Mask(Floor(layer.Reach.Left), Ceiling(layer.Reach.Right)) : 0;
            if (showing == 0)
                continue;

            var stamp = layer.Stamp ??= Stamps.Of(commands[layer.Command], toPixels, rasters);
            var (first, end) = (BitOperations.TrailingZeroCount(showing), Columns - BitOperations.LeadingZeroCount(showing));
            var area = band with { Left = band.Left + first * width, Right = Math.Min(band.Right, band.Left + end * width) };
            if (SKRectI.Intersect(area, stamp.Area) is var drawn && !Geometry.IsBlank(drawn))
                seen.Add((i, drawn));
            if (stamp.Solid is var solid && solid.Top <= band.Top && solid.Bottom >= band.Bottom)
                open &= ~Mask(Ceiling(solid.Left), solid.Right >= band.Right ? Columns : Floor(solid.Right));
        }

        return open == 0;
    }

    /// <summary>A command that reaches into the damage. It is rasterised only once some of it turns out to be seen.</summary>
    private struct Layer
    {
        public int Command;
        public SKRectI Reach;
        public Stamp? Stamp;
    }
}
