namespace VelnoraPlatform.Lumbra.Client;

/// <summary>A request was made without a connection, or the connection ended before its reply came.</summary>
public sealed class ConnectionClosedException() : IOException("The connection is closed.");
