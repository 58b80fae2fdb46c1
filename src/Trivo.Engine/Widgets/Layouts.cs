namespace Trivo.Engine.Widgets;

/// <summary>Containers for screen builders, meant for <c>using static</c>.</summary>
public static class Layouts
{
    /// <summary>A plain node that holds children where they were placed.</summary>
    public static Node Group(params IEnumerable<Element> children) => new Node().Holding(children);

    /// <summary>Children side by side, the first at the right.</summary>
    public static StackLayout Row(float spacing, params IEnumerable<Element> children) =>
        new StackLayout(StackDirection.RightToLeft, spacing).Holding(children);

    /// <summary>Children one below the other.</summary>
    public static StackLayout Stack(float spacing, params IEnumerable<Element> children) =>
        new StackLayout(StackDirection.TopToBottom, spacing).Holding(children);

    public static GridLayout Grid(int columns, Vector2 cell, Vector2 spacing, params IEnumerable<Element> children) =>
        new GridLayout(columns, cell, spacing).Holding(children);
}
