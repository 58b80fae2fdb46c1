namespace Trivo.Engine.Drawing;

/// <summary>One sprite on the screen. <paramref name="Transform"/> takes its rectangle, centred on the origin, to canvas space.</summary>
internal readonly record struct DrawCommand(Sprite Sprite, Vector2 Size, Matrix3x2 Transform, SKColor Tint, SKRect Clip, float Shine)
{
    public SKRect Bounds => Geometry.Intersect(Clip, Geometry.Bounds(Geometry.Centered(Size + new Vector2(2 * Sprite.Bleed)), Transform));

    /// <summary>The pixels that it may touch. Snapping and filtering can carry a sprite a little beyond its exact bounds.</summary>
    public SKRectI Reach(in Matrix3x2 toPixels) => SKRectI.Round(SKRect.Inflate(Geometry.Bounds(Bounds, toPixels), 3, 3));
}

/// <summary>What a frame shows, back to front. Comparing two of them tells which part of the screen has changed.</summary>
internal sealed class DrawList
{
    public List<DrawCommand> Commands { get; } = [];

    /// <summary>What is scrolled out of sight, and may well be shown next.</summary>
    public List<DrawCommand> Unseen { get; } = [];

    public void Add(in PlacedNode placed, Sprite sprite, Vector2 size, SKColor tint, Vector2 offset = default, float shine = 0) =>
        Add(placed, sprite, size, tint, Matrix3x2.CreateTranslation(offset), shine);

    public void Add(in PlacedNode placed, Sprite sprite, Vector2 size, SKColor tint, in Matrix3x2 local, float shine = 0)
    {
        var alpha = (byte)MathF.Round(tint.Alpha * Math.Clamp(placed.Alpha, 0, 1));
        var command = new DrawCommand(sprite, size, local * placed.ToWorld, tint.WithAlpha(alpha), placed.Clip, shine);
        if (alpha > 0 && size is { X: > 0, Y: > 0 })
            (Geometry.IsBlank(command.Bounds) ? Unseen : Commands).Add(command);
    }

    /// <summary>Adds the pixels in which this frame differs from another.</summary>
    public void Compare(DrawList other, in Matrix3x2 toPixels, Damage damage)
    {
        List<DrawCommand> mine = Commands, theirs = other.Commands;
        int end = mine.Count, otherEnd = theirs.Count;
        while (end > 0 && otherEnd > 0 && mine[end - 1] == theirs[otherEnd - 1])
            (end, otherEnd) = (end - 1, otherEnd - 1);

        for (var i = 0; i < Math.Max(end, otherEnd); i++)
        {
            if (i < end && i < otherEnd && mine[i] == theirs[i])
                continue;
            if (i < end)
                damage.Add(mine[i].Reach(toPixels));
            if (i < otherEnd)
                damage.Add(theirs[i].Reach(toPixels));
        }
    }
}
