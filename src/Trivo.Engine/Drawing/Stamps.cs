namespace Trivo.Engine.Drawing;

/// <summary>Takes draw commands from the canvas's units to a target's pixels.</summary>
internal static class Stamps
{
    /// <summary>Picks the command's raster and works out where that goes.</summary>
    public static Stamp Of(in DrawCommand command, in Matrix3x2 toPixels, RasterCache rasters)
    {
        var (sprite, m) = (command.Sprite, command.Transform);
        var isUpright = IsUpright(m);
        var isTurned = !isUpright && m.M12 != 0;
        // A sprite that is blown up gets a sharper bitmap, in steps, so that a tween does not paint one every frame.
        var detail = m.M11 * m.M11 + m.M12 * m.M12 > 1.7f && command.Size.X + command.Size.Y < Stage.Width ? 2 : 1;
        var density = toPixels.M11 * detail;
        var pixels = PixelSize(command, density);
        var clip = SKRectI.Round(Geometry.Bounds(command.Clip, toPixels));
        var placement = isUpright
            ? Matrix3x2.CreateTranslation((SKPoint)SnappedCorner(command, toPixels, pixels))
            : Matrix3x2.CreateTranslation(pixels.Width / -2f, pixels.Height / -2f) * Matrix3x2.CreateScale(1 / density, -1 / density)
                * m * toPixels;

        if (sprite is Box { Border: 0 } flat && !isTurned)
        {
            var (filled, color) = (Place(SKRect.Create(pixels), placement, clip), Multiply(flat.Color, command.Tint));
            return new Stamp(Raster: null, pixels, placement, color, filled) { Solid = color.Alpha == 255 ? filled : default };
        }

        // A clear rim, which the filter blends into a smooth edge, and which makes a sliver large enough to be resampled.
        var rim = isUpright ? 0 : Math.Min(pixels.Width, pixels.Height) < PixelMath.Lanes ? PixelMath.Lanes / 2 : isTurned ? 2 : 0;
        var margin = (int)MathF.Ceiling(sprite.Bleed * density) + rim;
        var size = new SKSizeI(pixels.Width + 2 * margin, pixels.Height + 2 * margin);
        var raster = rasters.Get(new RasterKey(sprite, isUpright ? Sliced(sprite, pixels, density) : pixels, density, margin));
        placement = Matrix3x2.CreateTranslation(-margin, -margin) * placement;

        SKRectI Stretched(SKRectI part) =>
            part with { Right = part.Right + size.Width - raster.Width, Bottom = part.Bottom + size.Height - raster.Height };

        // Resampled, the edge of what is opaque is mixed with its neighbours.
        var solid = SKRectI.Inflate(Stretched(raster.Solid), isUpright ? 0 : -1, isUpright ? 0 : -1);
        var hides = !isTurned && command.Tint.Alpha == 255 && !raster.Solid.IsEmpty && !Geometry.IsBlank(solid);
        return new Stamp(raster, size, placement, command.Tint, Place(Stretched(raster.Ink), placement, clip))
        {
            IsAligned = isUpright,
            Solid = hides ? Place(solid, placement, clip) : default,
            Shine = ShineOf(command, size),
        };
    }

    // Additive tweens leave a scale a rounding error away from one.
    private static bool IsUpright(in Matrix3x2 m) => new Vector4(m.M11 - 1, m.M12, m.M21, m.M22 - 1).Length() < 1e-4f;

    private static SKSizeI PixelSize(in DrawCommand command, float density) =>
        new(Math.Max(1, (int)MathF.Round(command.Size.X * density)), Math.Max(1, (int)MathF.Round(command.Size.Y * density)));

    private static SKRectI Place(SKRect rect, in Matrix3x2 placement, SKRectI clip) =>
        SKRectI.Intersect(clip, SKRectI.Round(Geometry.Bounds(rect, placement)));

    private static SKPointI SnappedCorner(in DrawCommand command, in Matrix3x2 toPixels, SKSizeI pixels)
    {
        var corner = Vector2.Transform(command.Transform.Translation, toPixels) - new Vector2(pixels.Width, pixels.Height) / 2;
        return new SKPointI((int)MathF.Floor(corner.X + 0.5f), (int)MathF.Floor(corner.Y + 0.5f));
    }

    public static SKColor Multiply(SKColor a, SKColor b)
    {
        static byte Channel(byte a, byte b) => (byte)((a * b + 127) / 255);
        return new SKColor(Channel(a.Red, b.Red), Channel(a.Green, b.Green), Channel(a.Blue, b.Blue), Channel(a.Alpha, b.Alpha));
    }

    private static Highlight? ShineOf(in DrawCommand command, SKSizeI size) => command.Shine > 0
        ? new Highlight(
            new Vector2(float.Lerp(1.4f, -0.4f, command.Shine) * size.Width, size.Height / 2f), new Vector2(0.25f, 0.1f) * size.Width)
        : null;

    /// <summary>The least of a nine-slice that must be painted: its rims, and a little to stretch between them.</summary>
    private static SKSizeI Sliced(Sprite sprite, SKSizeI pixels, float density)
    {
        var least = sprite.Border > 0 ? 2 * (int)MathF.Ceiling(sprite.Border * density) + 3 : int.MaxValue;
        return new SKSizeI(Math.Min(pixels.Width, least), Math.Min(pixels.Height, least));
    }
}
