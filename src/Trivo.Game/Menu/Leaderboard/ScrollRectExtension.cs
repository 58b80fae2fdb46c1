/*
 * Turns an item or a point into a normalized scroll position, 0 at the bottom and 1 at the top,
 * and either jumps there or tweens to it. The item overloads convert to a point first, so one
 * formula serves them all.
 */
namespace Velnora.TournamentLeaderBoard;

/// <summary>Scrolls a view so that something stands in its middle. Points are measured from the content's lower-left corner.</summary>
public static class ScrollRectExtension
{
    public static void FocusOnItem(this ScrollView view, Node item) =>
        view.VerticalNormalizedPosition = view.CalculateFocusedScrollPosition(item);

    public static Tween FocusOnItem(this ScrollView view, Node item, float duration) =>
        view.ScrollTo(view.CalculateFocusedScrollPosition(item), duration);

    public static void FocusAtPoint(this ScrollView view, Vector2 point) =>
        view.VerticalNormalizedPosition = view.CalculateFocusedScrollPosition(point);

    public static Tween FocusAtPoint(this ScrollView view, Vector2 point, float duration) =>
        view.ScrollTo(view.CalculateFocusedScrollPosition(point), duration);

    /// <summary>
    /// ToLocal measures from the content's centre; adding half the size moves the origin to the
    /// lower-left corner.
    /// </summary>
    public static float CalculateFocusedScrollPosition(this ScrollView view, Node item) =>
        view.CalculateFocusedScrollPosition(view.Content.ToLocal(item.WorldPosition) + view.Content.Size / 2);

    /// <summary>
    /// With a range of 2000 and a view 1000 high, Y 1500 gives (1500 - 500) / 2000 = 0.5, and Y 200
    /// clamps to 0. Content that fits has no range to divide by, so the position stays.
    /// </summary>
    public static float CalculateFocusedScrollPosition(this ScrollView view, Vector2 point) =>
        view.Range > 0 ? Math.Clamp((point.Y - view.Node.Height / 2) / view.Range, 0, 1) : view.VerticalNormalizedPosition;

    private static Tween ScrollTo(this ScrollView view, float position, float duration) =>
        view.Tween(view.VerticalNormalizedPosition, position, duration, p => view.VerticalNormalizedPosition = p).InRealtime();
}
