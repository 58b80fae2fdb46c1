using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace VelnoraPlatform.Lumbra.Core;

/// <summary>A body put together key by key, for a message that has no record of its own.</summary>
[method: JsonConstructor]
public sealed class LumJsonContent(JsonObject node)
{
    public LumJsonContent() : this([])
    {
    }

    [JsonInclude]
    private JsonObject Node { get; } = node ?? [];

    /// <exception cref="ArgumentException">The key is already there.</exception>
    public void Add<T>(string key, T value) => Node.Add(key, JsonSerializer.SerializeToNode(value));

    /// <summary>The default when the key is missing or holds null.</summary>
    public T? Get<T>(string key) => Node[key] is { } value ? value.Deserialize<T>() : default;

    public void Remove(string key) => Node.Remove(key);
}
