using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ServerIntegration.Base;

/// <summary>
/// The wire lets any member be null or absent, while the game trusts the records' types. Every reply and push is held against
/// them here, once, so that no screen meets a hole.
/// </summary>
public static class Contract
{
    /// <exception cref="JsonException">The body, an item of a list or a member that the server always sends is null.</exception>
    public static T Whole<T>(T? body) => FindHole(body) is { } path ? throw new JsonException($"${path} is null or missing.") : body!;

    private static string? FindHole(object? value)
    {
        if (value is null)
            return "";
        var shape = JsonSerializerOptions.Default.GetTypeInfo(value.GetType());
        var holes = shape.Kind switch
        {
            JsonTypeInfoKind.Enumerable => ((IEnumerable)value).Cast<object?>().Select(item => Under("[]", FindHole(item))),
            JsonTypeInfoKind.Object => shape.Properties.Select(member => FindHole(member, member.Get?.Invoke(value))),
            _ => [],
        };
        return holes.FirstOrDefault(hole => hole is not null);
    }

    private static string? FindHole(JsonPropertyInfo member, object? value) =>
        value is null && member.IsGetNullable ? null : Under($".{member.Name}", FindHole(value));

    private static string? Under(string step, string? hole) => hole is null ? null : step + hole;
}
