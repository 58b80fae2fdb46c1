using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace VelnoraPlatform.Lumbra.Core;

public interface ILumRoutable
{
    /// <summary>An area, a slash and an operation; empty for the handshake, pings and replies.</summary>
    [JsonInclude]
    string ToRoute { get; }

    [JsonIgnore] DateTimeOffset Created { get; }
    [JsonIgnore] bool HasRoute { get; }
}

/// <summary>One message of a connection. The operations that return a packet change this one and return it.</summary>
[JsonDerivedType(typeof(LumJsonPacket), "lumJsonPacket")]
public interface ILumPacket : ILumRoutable
{
    [JsonInclude]
    string MessageId { get; }
    [JsonInclude]
    byte[]? Body { get; }
    [JsonInclude]
    string ResponseId { get; }
    [JsonIgnore] bool IsResponse { get; }

    ILumPacket WithBody(object? body);
    ILumPacket WithMessageId(string messageId);
    ILumPacket ResponseTo(string responseId);
    ILumPacket To(string toRoute);
    byte[] ToBytes();
    string ToJson();
    T? GetBody<T>();
    bool TryGetBody<T>([NotNullWhen(true)] out T? body);
    bool TryGetBody(Type type, [NotNullWhen(true)] out object? body);
}
