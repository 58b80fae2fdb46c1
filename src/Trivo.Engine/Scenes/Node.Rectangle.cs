namespace Trivo.Engine.Scenes;

// Units are the canvas's, with y pointing up. A node's own space has its origin in the middle of its rectangle.
public sealed partial class Node
{
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the rectangle that <see cref="Position"/> places.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size, less the distance between the anchors. An axis left at zero and not stretched fits the content.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the rectangle that stays put under scale and rotation.</summary>
    public Vector2 TransformOrigin { get; set; } = Anchor.Center;

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Width => FitsWidth ? ContentSize.X : SizeDelta.X + (AnchorSpan.X == 0 ? 0 : AnchorSpan.X * (Parent?.Width ?? 0));

    public float Height => FitsHeight ? ContentSize.Y : SizeDelta.Y + (AnchorSpan.Y == 0 ? 0 : AnchorSpan.Y * (Parent?.Height ?? 0));

    public Vector2 Size => new(Width, Height);

    /// <summary>From the lower-left anchor to the lower-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => Position - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper-right anchor to the upper-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => Position + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Where the middle of the rectangle is on the canvas, whose own middle is (0, 0).</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => Position += (Parent?.ToLocal(value) ?? value) - LocalToParent.Translation;
    }

    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    internal Vector2 AnchorSpan => AnchorMax - AnchorMin;

    internal bool FitsWidth => SizeDelta.X == 0 && AnchorSpan.X == 0;

    internal bool FitsHeight => SizeDelta.Y == 0 && AnchorSpan.Y == 0;

    internal Vector2 ContentSize { get; set; }

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var size = Size;
            var anchor = AnchorMin + AnchorSpan * Pivot - Anchor.Center;
            var middle = Position + (Anchor.Center - Pivot) * size
                + (anchor == Vector2.Zero ? default : anchor * (Parent?.Size ?? default));
            if (Scale == Vector2.One && Rotation == 0)
                return Matrix3x2.CreateTranslation(middle);
            var origin = (TransformOrigin - Anchor.Center) * size;
            return Matrix3x2.CreateScale(Scale, origin)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), origin)
                * Matrix3x2.CreateTranslation(middle);
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + SizeDelta * Pivot;
    }

    /// <summary>Lays the subtree out now instead of at the end of the frame.</summary>
    public void UpdateLayout()
    {
        if (!Active)
            return;
        foreach (var child in children)
            child.UpdateLayout();
        foreach (var component in layouts)
        {
            if (component.Enabled)
                Runtime.Current.Guard((ILayout)component, static l => l.Arrange());
        }
    }
}
