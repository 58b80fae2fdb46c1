namespace Trivo.Engine.Text;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight { Bold = 700, Black = 900 }

/// <summary>Where lines stand in their box.</summary>
public enum TextAlign { Center, Right, Left }

/// <summary>The order in which a label's text runs.</summary>
public enum TextFlow
{
    RightToLeft,

    /// <summary>For versions, ids and the like: "X3", "1.23 k".</summary>
    Latin,

    /// <summary>Right to left, for number groups that come last one first: "456,123" reads 123,456 and "200/50" reads 50/200.</summary>
    ReversedGroups,
}

/// <summary>How text looks and how it is laid out.</summary>
public sealed record TextStyle(float Size, SKColor Color, FontWeight Weight = FontWeight.Bold)
{
    public SKColor OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    public TextAlign Align { get; init; }

    public TextFlow Flow { get; init; }

    /// <summary>When false, text too wide for its box shrinks instead of breaking.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether <c>&lt;color=…&gt;</c> tags are obeyed. Never for text that a player wrote.</summary>
    public bool IsRich { get; init; }

    /// <summary>Whether a dot is shown for each character, as for a password.</summary>
    public bool IsSecret { get; init; }

    /// <summary>
    /// Whether the text is a name that a player chose: one line in the name's own direction, set apart so that it cannot reorder what
    /// stands around it, and ended with an ellipsis when it is too long even at the smallest size.
    /// </summary>
    public bool IsName { get; init; }

    /// <summary>Text shrinks no further than this; what still does not fit ends in an ellipsis.</summary>
    public float SmallestSize { get; init; } = 28;
}
