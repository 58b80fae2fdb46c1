using Trivo.Engine.Storage;

namespace ServerIntegration.Base;

/// <summary>A server that runs in the game's own process, and so can tell when its data folder is why it fails.</summary>
public interface IBuiltInServer
{
    /// <summary>What last made it fail, when its data were to blame; null while they serve.</summary>
    DiskTrouble? Trouble { get; }

    /// <summary>Starts it anew if it has stopped or its data have failed it since; completes with what still keeps it from running.</summary>
    Task<DiskTrouble?> Ready();
}
