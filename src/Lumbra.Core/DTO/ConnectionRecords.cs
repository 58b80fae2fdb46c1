using System.Text.Json.Serialization;

namespace VelnoraPlatform.Lumbra.Core.DTO;

// A packet is recognised as a handshake or a ping by its body alone, hence the required members.

/// <summary>The handshake: the first packet of a connection.</summary>
public sealed class ConnectionData(string id)
{
    [JsonConstructor]
    public ConnectionData() : this("")
    {
    }

    [JsonRequired] public string Id { get; set; } = id;
}

public sealed class Ping
{
    [JsonRequired] public DateTimeOffset SendTime { get; set; } = DateTimeOffset.UtcNow;
}

public sealed class Pong
{
    [JsonRequired] public DateTimeOffset ReceiveTime { get; set; } = DateTimeOffset.UtcNow;
}

public sealed record ClientHeader(string ConnectionId, string Key, string Value);
