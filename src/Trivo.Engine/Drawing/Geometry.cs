/*
 * Stateless helpers that build, test and combine rectangles for placing and clipping what is
 * drawn.
 */
namespace Trivo.Engine.Drawing;

/// <summary>Rectangle arithmetic. In canvas space, where y points up, a rectangle's Top is simply its smaller y.</summary>
internal static class Geometry
{
    public static SKRect Centered(Vector2 size, Vector2 middle = default) =>
        SKRect.Create(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);

    /// <summary>
    /// Written as a negated test so that NaN sizes count as blank too.
    /// </summary>
    public static bool IsBlank(SKRect rect) => !(rect.Width > 0 && rect.Height > 0);

    /// <summary>
    /// Rectangles that do not meet give a negative width or height, which IsBlank catches.
    /// </summary>
    public static SKRect Intersect(SKRect a, SKRect b) =>
        new(Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));

    public static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : SKRectI.Union(a, b);

    /// <summary>
    /// The upright box around the transformed rectangle: 10 x 4 turned a quarter becomes 4 x 10.
    /// </summary>
    public static SKRect Bounds(SKRect rect, in Matrix3x2 m)
    {
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), m);
        var size = Vector2.Abs(new Vector2(m.M11, m.M12)) * rect.Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * rect.Height;
        return Centered(size, middle);
    }
}
