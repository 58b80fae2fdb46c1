using Trivo.Engine.Text;

namespace Trivo.Engine.Widgets;

/// <summary>Text. Without a size it is as large as its text; given a width it wraps or shrinks; given both it shrinks to fit.</summary>
public sealed class Label(string text, TextStyle style) : Graphic, ILayout
{
    private TextLayout? layout;
    private (string Text, TextStyle? Style, Vector2 Box) laidOut;

    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    /// <summary>For a label that grows with its text: the width at which it wraps or shrinks instead.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public TextLayout Layout
    {
        get
        {
            var box = new Vector2(Node.FitsWidth ? MaxWidth : Node.Width, Node.FitsHeight ? float.PositiveInfinity : Node.Height);
            if (layout is null || laidOut != (Text, Style, box))
            {
                // Text read from the wire can be missing, whatever its type promises.
                var shown = Style.IsSecret ? new string('•', Text.Length) : Text ?? "";
                layout = Runtime.Slot<RecentLayouts>().Get(shown, Style, box, HasCarets);
                laidOut = (Text!, Style, box);
            }

            return layout;
        }
    }

    internal bool HasCarets { get; set; }

    /// <summary>From the middle of the node to the middle of the text.</summary>
    internal Vector2 TextOffset =>
        new((Node.Width - Layout.Size.X) / 2 * Style.Align switch { TextAlign.Right => 1, TextAlign.Left => -1, _ => 0 }, 0);

    public Label Aligned(TextAlign align) => Restyled(Style with { Align = align });

    public Label Colored(SKColor color) => Restyled(Style with { Color = color });

    public Label InSize(float size) => Restyled(Style with { Size = size });

    public Label Wrapping() => Restyled(Style with { Wraps = true });

    /// <inheritdoc cref="TextStyle.IsRich"/>
    public Label Rich() => Restyled(Style with { IsRich = true });

    /// <inheritdoc cref="TextFlow.Latin"/>
    public Label Latin() => Restyled(Style with { Flow = TextFlow.Latin });

    /// <inheritdoc cref="TextFlow.ReversedGroups"/>
    public Label ReversedGroups() => Restyled(Style with { Flow = TextFlow.ReversedGroups });

    /// <summary>Shows a player's name, laid out as <see cref="TextStyle.IsName"/> says.</summary>
    public void ShowName(string? name)
    {
        Style = Style with { IsName = true };
        Text = name ?? "";
    }

    /// <inheritdoc cref="MaxWidth"/>
    public Label NoWiderThan(float width)
    {
        MaxWidth = width;
        return this;
    }

    void ILayout.Arrange()
    {
        if (Node.FitsWidth || Node.FitsHeight)
            Node.ContentSize = Layout.Size;
    }

    internal override void Draw(DrawList list, in PlacedNode placed)
    {
        // Rows of a long list are shaped only when they scroll into view.
        var reach = SKRect.Inflate(Geometry.Bounds(Geometry.Centered(placed.Size), placed.ToWorld), Style.Size, Style.Size);
        if (reach.IntersectsWith(placed.Clip))
            list.Add(placed, Layout, Layout.Size, Tint, TextOffset);
    }

    private Label Restyled(TextStyle changed)
    {
        Style = changed;
        return this;
    }
}
