namespace Trivo.Engine.Content;

/// <summary>Downloadable content could not be found, fetched, kept or read.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The server stopped answering, so other downloads from it are likely to wait as long in vain.</summary>
    public bool IsSilence { get; init; }
}
