namespace Trivo.Engine.Drawing;

/// <summary>The pixels that must be drawn again, as one rectangle in each of some level bands, so that far changes stay apart.</summary>
internal sealed class Damage
{
    private SKRectI[] bands = [];
    private SKSizeI size;
    private int bandHeight;

    public ReadOnlySpan<SKRectI> Bands => bands;

    /// <summary>The rectangle around all of it.</summary>
    public SKRectI Whole { get; private set; }

    public void Reset(SKSizeI targetSize, int bandCount)
    {
        if (bands.Length != bandCount)
            bands = new SKRectI[bandCount];
        Array.Clear(bands);
        (size, bandHeight, Whole) = (targetSize, (targetSize.Height + bandCount - 1) / bandCount, SKRectI.Empty);
    }

    public void Add(SKRectI area)
    {
        area = SKRectI.Intersect(area, SKRectI.Create(size));
        if (Geometry.IsBlank(area))
            return;
        Whole = Geometry.Union(Whole, area);
        for (var band = area.Top / bandHeight; band * bandHeight < area.Bottom; band++)
        {
            var part = SKRectI.Intersect(area, SKRectI.Create(0, band * bandHeight, size.Width, bandHeight));
            bands[band] = Geometry.Union(bands[band], part);
        }
    }
}
