/*
 * Shorthands over nodes, images and scroll views. The edge setters write margins into OffsetMin
 * and OffsetMax, changing one coordinate and keeping the other. The scroll methods turn a child's
 * sibling index into a normalized position, which is set at once or reached by a tween.
 */
namespace Trivo.Game.Core;

public static class RectTransformExtensions
{
    public static void SetLeft(this Node node, float left) => node.OffsetMin = node.OffsetMin with { X = left };

    /// <summary>
    /// OffsetMax holds the margin with its sign turned: a right margin of 20 is stored as X = -20,
    /// and GetRight gives 20 again.
    /// </summary>
    public static void SetRight(this Node node, float right) => node.OffsetMax = node.OffsetMax with { X = -right };

    public static void SetTop(this Node node, float top) => node.OffsetMax = node.OffsetMax with { Y = -top };

    public static void SetBottom(this Node node, float bottom) => node.OffsetMin = node.OffsetMin with { Y = bottom };

    public static float GetLeft(this Node node) => node.OffsetMin.X;

    public static float GetRight(this Node node) => -node.OffsetMax.X;

    public static float GetTop(this Node node) => -node.OffsetMax.Y;

    public static float GetBottom(this Node node) => node.OffsetMin.Y;

    public static void StretchToParent(this Node node) => node.Fill();
}

public static class TransformExtensions
{
    /// <summary>The children are still there until the end of the frame.</summary>
    public static void DestroyAllChildren(this Element parent)
    {
        foreach (var child in parent.Node.Children)
            child.Destroy();
    }

    /// <summary>Adds a child with its middle at a place on the canvas.</summary>
    public static T AddAt<T>(this Element parent, T child, Vector2 worldPosition) where T : Element
    {
        // Converted through the parent's node, since the child is not attached until the next
        // step.
        child.Node.Position = parent.Node.ToLocal(worldPosition);
        return parent.Add(child);
    }
}

public static class ImageExtensions
{
    /// <summary>
    /// Alpha is limited to the range 0 to 1 before the cast to a byte, which drops the fraction:
    /// 0.5 gives 127.
    /// </summary>
    public static void SetAlpha(this Graphic image, float alpha) =>
        image.Tint = image.Tint.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));
}

public static class FillImageExtensions
{
    /// <summary>
    /// Starts from the present fill, so a bar that is already part full does not jump.
    /// </summary>
    public static Tween TweenFillAmount(this Image image, float fillAmount, float duration) =>
        image.Node.Tween(image.FillAmount, fillAmount, duration, amount => image.FillAmount = amount);
}

public static class UIExtensions
{
    public static void ScrollToDirectChild(this ScrollView view, Node target) => view.VerticalNormalizedPosition = PositionOf(view, target);

    public static void ScrollToDirectChildOverTime(this ScrollView view, Node target, float duration) =>
        view.Tween(view.VerticalNormalizedPosition, PositionOf(view, target), duration, p => view.VerticalNormalizedPosition = p);

    private static float PositionOf(ScrollView view, Node target)
    {
        // Layout comes first, so that the heights read next are current.
        view.Node.UpdateLayout();
        // The cast to float avoids an integer division. Index 2 of 10 children, with a target 100
        // high in content 1000 high, gives 1 - 0.2 - 0.2 = 0.6.
        return Math.Clamp(1 - (float)target.SiblingIndex / view.Content.Children.Count - 2 * target.Height / view.Content.Height, 0, 1);
    }
}
