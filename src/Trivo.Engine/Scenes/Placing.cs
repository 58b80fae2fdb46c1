namespace Trivo.Engine.Scenes;

/// <summary>The words screens are written in. Each returns the element it was called on.</summary>
public static class Placing
{
    /// <summary>Sets the size. Zero leaves an axis to fit its content.</summary>
    public static T Sized<T>(this T element, float width, float height) where T : Element =>
        element.Set(node => node.SizeDelta = new Vector2(width, height));

    public static T Sized<T>(this T element, float side) where T : Element => element.Sized(side, side);

    /// <summary>Puts the element's middle at an offset from its parent's middle; y points up.</summary>
    public static T At<T>(this T element, float x, float y) where T : Element => element.At(Anchor.Center, x, y);

    /// <summary>Puts the element inside its parent, at an offset from an edge or corner: <c>At(Anchor.Top, 0, -50)</c>.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element => element.Set(node =>
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.Position = new Vector2(x, y);
    });

    /// <summary>Centres the element on an edge or corner of its parent, like a badge.</summary>
    public static T On<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element =>
        element.At(anchor, x, y).Set(node => node.Pivot = Anchor.Center);

    public static T Fill<T>(this T element, float inset = 0) where T : Element => element.Fill(inset, inset, inset, inset);

    /// <summary>Stretches over the parent, less an inset at each edge.</summary>
    public static T Fill<T>(this T element, float left, float top, float right, float bottom) where T : Element => element.Set(node =>
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    });

    /// <summary>Stretches over the parent's width and keeps the height and y. Call it after <c>Sized</c> and <c>At</c>.</summary>
    public static T FillWidth<T>(this T element, float inset = 0) where T : Element => element.Set(node =>
    {
        node.AnchorMin = node.AnchorMin with { X = 0 };
        node.AnchorMax = node.AnchorMax with { X = 1 };
        node.Pivot = node.Pivot with { X = 0.5f };
        node.SizeDelta = node.SizeDelta with { X = -2 * inset };
        node.X = 0;
    });

    /// <summary>Adds children, back to front.</summary>
    public static T Holding<T>(this T element, params IEnumerable<Element> children) where T : Element
    {
        foreach (var child in children)
            element.Add(child);
        return element;
    }

    /// <summary>Puts more components on the element's node.</summary>
    public static T Also<T>(this T element, params IEnumerable<Component> components) where T : Element
    {
        foreach (var component in components)
            element.With(component);
        return element;
    }

    public static T Named<T>(this T element, string name) where T : Element => element.Set(node => node.Name = name);

    public static T Inactive<T>(this T element) where T : Element => element.Set(node => node.Active = false);

    // These three are called from animations, every frame, and so capture nothing.
    public static T Scaled<T>(this T element, float scale) where T : Element =>
        element.Set(scale, static (node, to) => node.Scale = new(to));

    public static T Rotated<T>(this T element, float degrees) where T : Element =>
        element.Set(degrees, static (node, to) => node.Rotation = to);

    public static T Faded<T>(this T element, float alpha) where T : Element => element.Set(alpha, static (node, to) => node.Alpha = to);

    public static T Clipping<T>(this T element) where T : Element => element.Set(node => node.Clips = true);

    /// <summary>Keeps the pointer from what lies beneath.</summary>
    public static T Blocking<T>(this T element) where T : Element => element.Set(node => node.CatchesPointer = true);

    public static T InLayer<T>(this T element, SortingLayer layer, int order = 0) where T : Element =>
        element.Set(node => node.Sorting = new Sorting(layer, order));

    public static void SetActive(this IEnumerable<Element> elements, bool active)
    {
        foreach (var element in elements)
            element.SetActive(active);
    }

    private static T Set<T>(this T element, Action<Node> change) where T : Element =>
        element.Set(change, static (node, apply) => apply(node));

    private static T Set<T, TValue>(this T element, TValue value, Action<Node, TValue> change) where T : Element
    {
        change(element.Node, value);
        return element;
    }
}
