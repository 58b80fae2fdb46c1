namespace Trivo.Engine.Storage;

/// <summary>Why data could not be kept, each calling for its own mend.</summary>
public enum DiskTroubleKind
{
    /// <summary>The file is there but what it holds cannot be read.</summary>
    Damaged,

    /// <summary>The file or its folder is read-only, locked or not ours.</summary>
    Unwritable,

    /// <summary>The disk has no room left.</summary>
    Full,

    /// <summary>A folder stands where the file should be.</summary>
    InTheWay,
}

/// <summary>What went wrong with data on the disk, and the file or folder to look at.</summary>
public sealed record DiskTrouble(DiskTroubleKind Kind, string Path);
