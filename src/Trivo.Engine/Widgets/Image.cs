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

    public bool IsShining => shine > 0;

    public Image Tinted(SKColor tint)
    {
        Tint = tint;
        return this;
    }

    /// <summary>Sweeps a highlight across the sprite once.</summary>
    public void Shine(float duration = 0.8f)
    {
        sweep?.Kill();
        sweep = this.Tween(0, 1, duration, t => shine = t < 1 ? t : 0).Eased(Ease.Linear);
    }

    internal override void Draw(DrawList list, in PlacedNode placed)
    {
        if (Sprite is null || FillAmount == 0)
            return;
        var size = placed.Size;
        if (Sprite.NaturalSize is { X: > 0 } natural)
            size = natural * Math.Min(size.X / natural.X, size.Y / natural.Y);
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
}
