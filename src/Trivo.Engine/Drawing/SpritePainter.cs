namespace Trivo.Engine.Drawing;

/// <summary>Turns a draw command into pixels on a target: it picks the raster and works out where that goes.</summary>
internal sealed class SpritePainter : IDisposable
{
    private readonly RasterCache rasters = new();
    private float scale;

    public void Rescale(float pixelsPerUnit)
    {
        scale = pixelsPerUnit;
        rasters.Dispose();
    }

    public void EndFrame(long screenPixels) => rasters.EndFrame(screenPixels);

    /// <summary>Whether the command leaves nothing to be seen of what was drawn in an area before it.</summary>
    public bool Hides(in DrawCommand command, in Matrix3x2 toPixels, SKRectI area)
    {
        if (command.Tint.Alpha < 255 || command.Sprite.Bleed > 0 || !IsUpright(command.Transform))
            return false;
        var pixels = PixelSize(command, scale);
        var covered = SKRectI.Create(SnappedCorner(command, toPixels, pixels), pixels);
        return covered.Contains(area) && ClipOf(command, toPixels).Contains(area) && command.Sprite switch
        {
            Box box => box is { Border: 0, Color.Alpha: 255 },
            var sprite => sprite.Border == 0 && rasters.Get(new RasterKey(sprite, pixels, scale, 0)).IsOpaque,
        };
    }

    public void Paint(ITarget target, in DrawCommand command, in Matrix3x2 toPixels, SKRectI area)
    {
        var (sprite, m) = (command.Sprite, command.Transform);
        var isUpright = IsUpright(m);
        var isTurned = !isUpright && m.M12 != 0;
        // A sprite that is blown up gets a sharper bitmap, in steps, so that a tween does not paint one every frame.
        var detail = m.M11 * m.M11 + m.M12 * m.M12 > 1.7f && command.Size.X + command.Size.Y < Stage.Width ? 2 : 1;
        var density = scale * detail;
        var pixels = PixelSize(command, density);
        var clip = SKRectI.Intersect(ClipOf(command, toPixels), area);
        var placement = isUpright
            ? Matrix3x2.CreateTranslation((SKPoint)SnappedCorner(command, toPixels, pixels))
            : Matrix3x2.CreateTranslation(pixels.Width / -2f, pixels.Height / -2f) * Matrix3x2.CreateScale(1 / density, -1 / density)
                * m * toPixels;

        if (sprite is Box { Border: 0 } flat && !isTurned)
        {
            var filled = SKRectI.Intersect(clip, SKRectI.Round(Geometry.Bounds(SKRect.Create(pixels), placement)));
            if (!Geometry.IsBlank(filled))
                target.Fill(filled, Multiply(flat.Color, command.Tint));
            return;
        }

        // A clear rim, which the filter blends into a smooth edge, and which gives a hairline neighbours to be mixed with.
        var needsRim = isTurned || (!isUpright && Math.Min(pixels.Width, pixels.Height) < 2);
        var margin = (int)MathF.Ceiling(sprite.Bleed * density) + (needsRim ? 2 : 0);
        var size = new SKSizeI(pixels.Width + 2 * margin, pixels.Height + 2 * margin);
        var raster = rasters.Get(new RasterKey(sprite, isUpright ? Sliced(sprite, pixels) : pixels, density, margin));
        placement = Matrix3x2.CreateTranslation(-margin, -margin) * placement;
        target.Draw(new Stamp(raster, size, placement, command.Tint, clip, ShineOf(command, size)) { IsAligned = isUpright });
    }

    public void Dispose() => rasters.Dispose();

    // Additive tweens leave a scale a rounding error away from one.
    private static bool IsUpright(in Matrix3x2 m) => new Vector4(m.M11 - 1, m.M12, m.M21, m.M22 - 1).Length() < 1e-4f;

    private static SKSizeI PixelSize(in DrawCommand command, float density) =>
        new(Math.Max(1, (int)MathF.Round(command.Size.X * density)), Math.Max(1, (int)MathF.Round(command.Size.Y * density)));

    private static SKRectI ClipOf(in DrawCommand command, in Matrix3x2 toPixels) => SKRectI.Round(Geometry.Bounds(command.Clip, toPixels));

    private static SKPointI SnappedCorner(in DrawCommand command, in Matrix3x2 toPixels, SKSizeI pixels)
    {
        var corner = Vector2.Transform(command.Transform.Translation, toPixels) - new Vector2(pixels.Width, pixels.Height) / 2;
        return new SKPointI((int)MathF.Floor(corner.X + 0.5f), (int)MathF.Floor(corner.Y + 0.5f));
    }

    private static SKColor Multiply(SKColor a, SKColor b)
    {
        static byte Channel(byte a, byte b) => (byte)((a * b + 127) / 255);
        return new SKColor(Channel(a.Red, b.Red), Channel(a.Green, b.Green), Channel(a.Blue, b.Blue), Channel(a.Alpha, b.Alpha));
    }

    private static Highlight? ShineOf(in DrawCommand command, SKSizeI size) => command.Shine > 0
        ? new Highlight(
            new Vector2(float.Lerp(1.4f, -0.4f, command.Shine) * size.Width, size.Height / 2f), new Vector2(0.25f, 0.1f) * size.Width)
        : null;

    /// <summary>The least of a nine-slice that must be painted: its rims, and a little to stretch between them.</summary>
    private SKSizeI Sliced(Sprite sprite, SKSizeI pixels)
    {
        var least = sprite.Border > 0 ? 2 * (int)MathF.Ceiling(sprite.Border * scale) + 3 : int.MaxValue;
        return new SKSizeI(Math.Min(pixels.Width, least), Math.Min(pixels.Height, least));
    }
}
