namespace Trivo.LocalServer.Messaging;

/// <summary>What one connection, and all of them together, may hold, and how long one may keep the server waiting.</summary>
/// <remarks>They run on their own clock: they are about the line, which a game's clock set ahead should not cut.</remarks>
internal sealed record ConnectionLimits
{
    public int MaxMessageBytes { get; init; } = 64 * 1024;

    /// <summary>Replies and pushes that wait for a client that does not read. A few dozen of the largest replies.</summary>
    public int MaxQueuedBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>What all connections together may hold unsent. Beyond it, the one that holds the most is closed.</summary>
    public long MaxAllQueuedBytes { get; init; } = 128 * 1024 * 1024;

    /// <summary>
    /// Connections not logged in. They are not cut by time, since a player may read a dialog before logging in for as long as
    /// they like; a new one beyond these waits for a place.
    /// </summary>
    public int MaxWaitingConnections { get; init; } = 256;

    /// <summary>New connections that may wait, unread, for a place among those not logged in; one more is turned away.</summary>
    public int MaxHeldConnections { get; init; } = 1024;

    /// <summary>How long one not logged in may leave a ping unanswered before a new connection may take its place.</summary>
    public TimeSpan PingAnswerTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Messages but pings that a connection may send before it logs in: enough to sign up and log in, and a few tries more.
    /// </summary>
    public int MaxMessagesBeforeLogin { get; init; } = 10;

    /// <summary>From the first byte of a message to its last.</summary>
    public TimeSpan MessageTime { get; init; } = TimeSpan.FromSeconds(15);

    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a ping may go unanswered.</summary>
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long a line that holds a player's search or match may take to answer a ping, when the player asks to search on another.
    /// </summary>
    public TimeSpan AnswerTime { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>How long a client may take to answer the server's close before the line is cut.</summary>
    public TimeSpan CloseTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Logged in to one account at once; a new login closes the oldest beyond it.</summary>
    public int MaxConnectionsPerPlayer { get; init; } = 3;

    public TimeProvider Time { get; init; } = TimeProvider.System;
}
