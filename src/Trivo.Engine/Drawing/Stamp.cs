namespace Trivo.Engine.Drawing;

/// <summary>A raster, or without one a flat colour, and where and how it is put down on a target.</summary>
/// <param name="Size">Where this exceeds the raster's own size, its middle row and column are repeated: a nine-slice.</param>
/// <param name="Placement">From the raster's pixels to the target's.</param>
/// <param name="Area">The pixels of the target that it may touch.</param>
internal readonly record struct Stamp(Raster? Raster, SKSizeI Size, Matrix3x2 Placement, SKColor Tint, SKRectI Area)
{
    /// <summary>Its pixels fall on those of the target, so they are copied, not resampled: sharper, and several times faster.</summary>
    public bool IsAligned { get; init; }

    /// <summary>Pixels of the target that it covers entirely.</summary>
    public SKRectI Solid { get; init; }

    public Highlight? Shine { get; init; }
}

/// <summary>A band of light over a raster: brightest on the line through its middle, and gone at its reach to either side.</summary>
internal readonly record struct Highlight(Vector2 Middle, Vector2 Reach)
{
    public const byte Brightness = 190;
}
