namespace Trivo.Engine.Widgets;

/// <summary>Shows a sprite over its node: a picture in its own proportions, a shape stretched, a bar partly filled.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    private Tween? sweep;
    private float shine;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The share of the width that is shown, from the right.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Where the sprite is less opaque than this, from 0 to 1, the pointer passes through.</summary>
    public float AlphaHitTestThreshold { get; set; }

    public bool IsShining => shine > 0;

    public Image Tinted(SKColor tint)
    {
        Tint = tint;
        return this;
    }

    /// <summary>For a fill of the whole canvas, which a window of another shape then carries on beside it.</summary>
    public Image ReachingEdges()
    {
        ReachesEdges = true;
        return this;
    }

    /// <summary>Sweeps a highlight across the sprite once.</summary>
    public void Shine(float duration = 0.8f)
    {
        sweep?.Kill();
        sweep = this.Tween(0, 1, duration, t => shine = t < 1 ? t : 0).Eased(Ease.Linear);
    }

    internal bool IsSolidAt(Vector2 local, Vector2 nodeSize)
    {
        if (AlphaHitTestThreshold <= 0 || Sprite is null)
            return true;
        var size = Fit(Sprite, nodeSize);
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(-size.X / 2 - local.X, local.Y - size.Y / 2);
        Sprite.Paint(canvas, new SKSize(size.X, size.Y));
        return pixel.GetPixel(0, 0).Alpha >= AlphaHitTestThreshold * byte.MaxValue;
    }

    internal override void Draw(DrawList list, in PlacedNode placed)
    {
        if (Sprite is null || FillAmount == 0)
            return;
        var size = Fit(Sprite, placed.Size);
        if (FillAmount == 1)
        {
            list.Add(placed, Sprite, size, Tint, shine: shine);
            return;
        }

        var filled = size with { X = size.X * FillAmount };
        var shown = Geometry.Bounds(Geometry.Centered(filled, new Vector2((size.X - filled.X) / 2, 0)), placed.ToWorld);
        // A nine-slice keeps its round end for as long as there is room for it; anything else is cut off.
        var drawn = Sprite.Border > 0 ? size with { X = Math.Max(filled.X, Math.Min(size.X, size.Y)) } : size;
        var clipped = placed with { Clip = Geometry.Intersect(placed.Clip, shown) };
        list.Add(clipped, Sprite, drawn, Tint, new Vector2((size.X - drawn.X) / 2, 0), shine);
    }

    private static Vector2 Fit(Sprite sprite, Vector2 room) =>
        sprite.NaturalSize is { X: > 0 } natural ? natural * Math.Min(room.X / natural.X, room.Y / natural.Y) : room;
}
