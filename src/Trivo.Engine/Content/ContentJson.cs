using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trivo.Engine.Content;

internal static class ContentJson
{
    private static readonly JsonSerializerOptions Format = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Read<T>(byte[] json, string what)
    {
        try
        {
            // Read as a stream, which tolerates the byte order mark that some editors write.
            return JsonSerializer.Deserialize<T>(new MemoryStream(json), Format) ?? throw new ContentException($"{what} is empty.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{what} cannot be read: {error.Message}", error);
        }
    }
}
