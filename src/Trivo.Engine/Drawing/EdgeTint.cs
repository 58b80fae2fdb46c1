namespace Trivo.Engine.Drawing;

/// <summary>What the graphics that reach the canvas's edges lay over the surround beside it, taken back to front.</summary>
internal static class EdgeTint
{
    public static SKColor Lay(SKColor tint, in DrawCommand command, Sprite? surround)
    {
        // The surround's own sprite carries on as the surround itself, so it uncovers whatever was laid before, as far as it is opaque.
        if (command.Sprite == surround)
            return (byte)MathF.Round(tint.Alpha * (1 - command.Tint.Alpha / 255f)) is > 0 and var left ? tint.WithAlpha(left) : SKColors.Transparent;
        return command.Sprite.EdgeColor is { } edge ? Over(Stamps.Multiply(edge, command.Tint), tint) : tint;
    }

    private static SKColor Over(SKColor top, SKColor under)
    {
        var (mine, theirs) = (top.Alpha / 255f, under.Alpha / 255f * (1 - top.Alpha / 255f));
        var alpha = mine + theirs;
        if (alpha <= 0)
            return SKColors.Transparent;
        byte Mix(byte a, byte b) => (byte)MathF.Round((a * mine + b * theirs) / alpha);
        return new SKColor(Mix(top.Red, under.Red), Mix(top.Green, under.Green), Mix(top.Blue, under.Blue), (byte)MathF.Round(alpha * 255));
    }
}
