/*
 * Carries a message between its JSON text and typed bodies. The body is held once, as the UTF-8
 * bytes of its own JSON; BodyJson is a text view of them. A sender chains WithBody, To and the
 * like on one instance, then calls ToBytes or ToJson. A receiver calls Create or TryCreate, then
 * reads the body with GetBody or TryGetBody.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VelnoraPlatform.Lumbra.Core;

/// <summary>A packet as one JSON text. The properties are declared in the order of the wire.</summary>
[method: JsonConstructor]
public sealed class LumJsonPacket(string messageId, string toRoute, byte[]? body, string responseId) : ILumPacket
{
    /// <summary>
    /// Starts an empty packet for chaining; deserializing uses the constructor with four
    /// parameters, which is the one marked for JSON.
    /// </summary>
    public LumJsonPacket() : this("", "", null, "")
    {
    }

    public string MessageId { get; private set; } = messageId;
    public string ToRoute { get; private set; } = toRoute;
    public byte[]? Body { get; private set; } = body;
    public string ResponseId { get; private set; } = responseId;
    public bool IsResponse => !string.IsNullOrWhiteSpace(ResponseId);
    public bool HasRoute => !string.IsNullOrWhiteSpace(ToRoute);
    public DateTimeOffset Created => DateTimeOffset.Now;

    // The setter is private so that a received "BodyJson" can never override "Body".
    public string BodyJson
    {
        get => Encoding.UTF8.GetString(Body ?? []);
        private set => Body = Encoding.UTF8.GetBytes(value);
    }

    /// <summary>Reads a packet; the JSON text <c>null</c> gives none.</summary>
    /// <exception cref="JsonException">The text is not a packet.</exception>
    public static LumJsonPacket? Create(string packetJson) => JsonSerializer.Deserialize<LumJsonPacket>(packetJson);

    /// <summary>
    /// Turns every exception from parsing into false. The text "null" parses without one but gives
    /// no packet, so it is false too.
    /// </summary>
    public static bool TryCreate(string packetJson, [NotNullWhen(true)] out LumJsonPacket? packet)
    {
        try
        {
            packet = Create(packetJson);
        }
        catch (Exception)
        {
            packet = null;
        }

        return packet is not null;
    }

    public ILumPacket WithBody(object? body)
    {
        // A null body is stored as the four bytes of "null", not as a null Body; TryGetBody then
        // returns false.
        BodyJson = JsonSerializer.Serialize(body);
        return this;
    }

    public ILumPacket WithMessageId(string messageId)
    {
        MessageId = messageId;
        return this;
    }

    public ILumPacket ResponseTo(string responseId)
    {
        ResponseId = responseId;
        return this;
    }

    public ILumPacket To(string toRoute)
    {
        ToRoute = toRoute;
        return this;
    }

    /// <summary>
    /// Serialized as this class and not as ILumPacket, so the type discriminator declared there is
    /// not written.
    /// </summary>
    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this);

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// Throws on a null or unreadable Body, where TryGetBody returns false.
    /// </summary>
    public T? GetBody<T>() => JsonSerializer.Deserialize<T>(Body);

    public bool TryGetBody<T>([NotNullWhen(true)] out T? body)
    {
        var found = TryGetBody(typeof(T), out var value);
        // The cast holds because a found value is never null and was read as T.
        body = found ? (T)value! : default;
        return found;
    }

    public bool TryGetBody(Type type, [NotNullWhen(true)] out object? body)
    {
        try
        {
            body = JsonSerializer.Deserialize(Body, type);
        }
        catch (Exception)
        {
            body = null;
        }

        return body is not null;
    }
}
