namespace Trivo.Game.Ui;

/// <summary>The game's basic shape: a vertical gradient, a darker lip beneath, a soft gloss on top.</summary>
public sealed record Slab(Tone Tone, float Radius = 44, float Lip = Slab.LipHeight) : Sprite
{
    public const float LipHeight = 14;

    private const float WidestInset = 16;

    public override float Shoulder => Radius + WidestInset;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var face = SKRect.Create(size.Width, size.Height - Lip);
        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = Tone.Lip };
        canvas.DrawRoundRect(new SKRect(0, Lip, size.Width, size.Height), radius, radius, paint);
        using (paint.Shader = Tone.Shade(face.Height))
            canvas.DrawRoundRect(face, radius, radius, paint);

        var inset = Math.Clamp(radius * 0.3f, 7, WidestInset);
        var gloss = new SKRect(inset, inset * 0.7f, face.Right - inset, inset * 0.7f + Math.Min(face.Height * 0.34f, 64));
        var glossRadius = Math.Min(radius - inset / 2, gloss.Height / 2);
        (paint.Shader, paint.Color) = (null, SKColors.White.WithAlpha(Tone == Tone.Dim ? (byte)34 : (byte)58));
        using var outline = new SKRoundRect(face, radius);
        canvas.ClipRoundRect(outline, antialias: true);
        canvas.DrawRoundRect(gloss, glossRadius, glossRadius, paint);
    }
}

/// <summary>The filling of a bar: a capsule that keeps its round ends at any length.</summary>
public sealed record Capsule(Tone Tone, float Height) : Sprite
{
    public override float Border => Height / 2;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using var shader = Tone.Shade(size.Height);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(SKRect.Create(size), size.Height / 2, size.Height / 2, paint);
    }
}

/// <summary>A slab with its middle cut out, to lie over what it frames.</summary>
public sealed record Frame(Tone Tone, float Radius, float Rim) : Sprite
{
    public override float Shoulder => Math.Max(Rim, new Slab(Tone, Radius).Shoulder);

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using var hole = new SKRoundRect(new SKRect(Rim, Rim, size.Width - Rim, size.Height - Slab.LipHeight - Rim), Radius - Rim);
        canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        new Slab(Tone, Radius).Paint(canvas, size);
    }
}

/// <summary>One colour running into another from top to bottom.</summary>
public sealed record Fade(SKColor Top, SKColor Bottom) : Sprite
{
    public override float Shoulder => 1;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        using var shader = SKShader.CreateLinearGradient(default, new SKPoint(0, size.Height), [Top, Bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}

/// <summary>
/// The violet night sky with its faint tile of eight-pointed stars. Glow and tile are laid from the middle, so that a larger sky
/// around a smaller one, as beside the canvas in a wide window, carries it on without a seam.
/// </summary>
public sealed record Sky : Sprite
{
    private const float Tile = 180, StarSide = 104;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var middle = new SKPoint(size.Width / 2, size.Height / 2 - Stage.Height * 0.02f);
        using var glow = SKShader.CreateRadialGradient(
            middle, Stage.Height * 0.58f, [Theme.SkyMiddle, Theme.SkyEdge], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = glow, IsDither = true };
        canvas.DrawPaint(fill);

        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = SKColors.White.WithAlpha(10) };
        var square = SKRect.Create(-StarSide / 2, -StarSide / 2, StarSide, StarSide);
        var first = new SKPoint(Before(size.Width / 2 - Tile / 2), Before(size.Height / 2));
        for (var y = first.Y; y < size.Height + Tile; y += Tile)
        {
            for (var x = first.X; x < size.Width + Tile; x += Tile)
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.DrawRect(square, line);
                canvas.RotateDegrees(45);
                canvas.DrawRect(square, line);
                canvas.Restore();
            }
        }
    }

    /// <summary>The place of the first star at or before the edge, on the row or column that passes through the given place.</summary>
    private static float Before(float place) => place - MathF.Ceiling(place / Tile) * Tile;
}
