namespace Trivo.Engine.Drawing;

/// <summary>Something that can paint itself at any size. It is rasterised once per size shown; equal sprites share that.</summary>
public abstract record Sprite
{
    /// <summary>The size of a picture, whose proportions are kept; zero for a shape that takes any.</summary>
    public virtual Vector2 NaturalSize => default;

    /// <summary>For a nine-slice: the width of the rim that is not stretched. One raster then serves every size.</summary>
    public virtual float Border => 0;

    /// <summary>For a shape whose columns are all alike but for this much at either side: only a narrow one has to be painted.</summary>
    public virtual float Shoulder => 0;

    /// <summary>How far the sprite paints outside its rectangle, as a shadow or an outline does.</summary>
    public virtual float Bleed => 0;

    /// <summary>The colour it shows at the canvas's edges when it fills the canvas; null where that is not one colour.</summary>
    public virtual SKColor? EdgeColor => null;

    /// <summary>Paints into (0, 0, width, height), in canvas units with y pointing down.</summary>
    public abstract void Paint(SKCanvas canvas, SKSize size);
}

/// <summary>A flat box, with rounded corners and an optional rim.</summary>
public sealed record Box(SKColor Color, float Radius = 0, SKColor RimColor = default, float RimWidth = 0) : Sprite
{
    public override float Border => Math.Max(Radius, RimWidth);

    public override SKColor? EdgeColor => RimWidth > 0 ? RimColor : Color;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        var rect = SKRect.Create(size);
        using var paint = new SKPaint { IsAntialias = true, Color = Color };
        canvas.DrawRoundRect(rect, radius, radius, paint);
        if (RimWidth <= 0)
            return;
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (RimColor, true, RimWidth);
        radius = Math.Max(0, radius - RimWidth / 2);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -RimWidth / 2, -RimWidth / 2), radius, radius, paint);
    }
}
