namespace Trivo.Engine.Drawing;

/// <summary>Sprites as bitmaps, each painted once per size; the longest unused go when the budget is spent.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>The budget in screenfuls, so that it grows with the window as the bitmaps do.</summary>
    private const int Screens = 12;

    private readonly Dictionary<RasterKey, Raster> rasters = [];
    private long pixelCount;
    private long frame;

    public Raster Get(in RasterKey key)
    {
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = new Raster(key);
            pixelCount += raster.Pixels.Length;
        }

        raster.LastUsed = frame;
        return raster;
    }

    public void EndFrame(long screenPixels)
    {
        if (pixelCount > Screens * screenPixels)
        {
            foreach (var (key, raster) in rasters.OrderBy(pair => pair.Value.LastUsed).ToList())
            {
                if (pixelCount <= Screens * screenPixels * 3 / 4 || raster.LastUsed == frame)
                    break;
                rasters.Remove(key);
                pixelCount -= raster.Pixels.Length;
                raster.Dispose();
            }
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Dispose();
        rasters.Clear();
        pixelCount = 0;
    }
}
