namespace Trivo.Engine.Drawing;

/// <summary>One sprite on the screen. <paramref name="Transform"/> takes its rectangle, centred on the origin, to canvas space.</summary>
internal readonly record struct DrawCommand(Sprite Sprite, Vector2 Size, Matrix3x2 Transform, SKColor Tint, SKRect Clip, float Shine)
{
    public SKRect Bounds => Geometry.Intersect(Clip, Geometry.Bounds(Geometry.Centered(Size + new Vector2(2 * Sprite.Bleed)), Transform));
}

/// <summary>What a frame shows, back to front. Comparing two of them tells which part of the screen has changed.</summary>
internal sealed class DrawList
{
    public List<DrawCommand> Commands { get; } = [];

    public void Add(in PlacedNode placed, Sprite sprite, Vector2 size, SKColor tint, Vector2 offset = default, float shine = 0) =>
        Add(placed, sprite, size, tint, Matrix3x2.CreateTranslation(offset), shine);

    public void Add(in PlacedNode placed, Sprite sprite, Vector2 size, SKColor tint, in Matrix3x2 local, float shine = 0)
    {
        var alpha = (byte)MathF.Round(tint.Alpha * Math.Clamp(placed.Alpha, 0, 1));
        var command = new DrawCommand(sprite, size, local * placed.ToWorld, tint.WithAlpha(alpha), placed.Clip, shine);
        if (alpha > 0 && size is { X: > 0, Y: > 0 } && !Geometry.IsBlank(command.Bounds))
            Commands.Add(command);
    }

    /// <summary>The area of the canvas in which this frame differs from another.</summary>
    public SKRect Difference(DrawList other)
    {
        List<DrawCommand> mine = Commands, theirs = other.Commands;
        int end = mine.Count, otherEnd = theirs.Count;
        while (end > 0 && otherEnd > 0 && mine[end - 1] == theirs[otherEnd - 1])
            (end, otherEnd) = (end - 1, otherEnd - 1);

        var area = SKRect.Empty;
        for (var i = 0; i < Math.Max(end, otherEnd); i++)
        {
            if (i < end && i < otherEnd && mine[i] == theirs[i])
                continue;
            if (i < end)
                area = Geometry.Union(area, mine[i].Bounds);
            if (i < otherEnd)
                area = Geometry.Union(area, theirs[i].Bounds);
        }

        return area;
    }
}
