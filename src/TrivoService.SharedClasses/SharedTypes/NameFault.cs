namespace TrivoService.SharedClasses.SharedTypes;

/// <summary>Why a name is refused.</summary>
public enum NameFault
{
    None,

    /// <summary>Nothing is left once the outer spaces are trimmed.</summary>
    Empty,

    TooLong,

    /// <summary>Only joiners and marks, which show nothing by themselves.</summary>
    ShowsNothing,

    /// <summary>A character that shows nothing, such as a filler, or that cannot be drawn.</summary>
    HasUnseen,

    /// <summary>A control, a line break, or a mark that turns the direction of the text around it.</summary>
    Reorders,
}
