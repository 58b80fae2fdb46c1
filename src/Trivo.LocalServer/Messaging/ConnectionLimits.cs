namespace Trivo.LocalServer.Messaging;

/// <summary>What one connection may hold and how long it may keep the server waiting.</summary>
/// <remarks>They run on their own clock: they are about the line, which a game's clock set ahead should not cut.</remarks>
internal sealed record ConnectionLimits
{
    public int MaxMessageBytes { get; init; } = 64 * 1024;

    /// <summary>Replies and pushes that wait for a client that does not read. A few dozen of the largest replies.</summary>
    public int MaxQueuedBytes { get; init; } = 4 * 1024 * 1024;

    public TimeSpan LoginTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>From the first part of a message to its last.</summary>
    public TimeSpan MessageTime { get; init; } = TimeSpan.FromSeconds(15);

    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a ping may go unanswered.</summary>
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Logged in to one account at once; a new login closes the oldest beyond it.</summary>
    public int MaxConnectionsPerPlayer { get; init; } = 3;

    public TimeProvider Time { get; init; } = TimeProvider.System;
}
