namespace Trivo.Engine.Drawing;

/// <summary>A raster, and where and how it is put down.</summary>
/// <param name="Size">Where this exceeds the raster's own size, its middle row and column are repeated: a nine-slice.</param>
/// <param name="Placement">From the raster's pixels to the target's.</param>
internal readonly record struct Stamp(Raster Raster, SKSizeI Size, Matrix3x2 Placement, SKColor Tint, SKRectI Clip, Highlight? Shine)
{
    /// <summary>Its pixels fall on those of the target, so they are copied, not resampled: sharper, and several times faster.</summary>
    public bool IsAligned { get; init; }
}

/// <summary>A band of light over a raster: brightest on the line through its middle, and gone at its reach to either side.</summary>
internal readonly record struct Highlight(Vector2 Middle, Vector2 Reach)
{
    public const byte Brightness = 190;
}

/// <summary>What a frame is put together on.</summary>
internal interface ITarget
{
    void Fill(SKRectI area, SKColor color);

    void Draw(in Stamp stamp);
}
