namespace Trivo.Engine.Content;

/// <summary>Downloadable content could not be found, fetched, kept or read.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
