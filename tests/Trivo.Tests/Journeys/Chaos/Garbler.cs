using System.Text.Json;
using System.Text.Json.Nodes;

namespace Trivo.Tests.Journeys.Chaos;

/// <param name="IsPlausible">A missing member reads as its default, so some damage leaves a message that no reader could doubt.</param>
internal sealed record Garbled(string Body, string How, bool IsPlausible = false);

internal static class Garbler
{
    /// <summary>The records and lists that bear on the wallet and may be left out.</summary>
    private static readonly string[] Optional = ["ResourceChanges", "BuyContent", "BuyCost", "CostResourceChangePriority", "UserRewards"];

    /// <summary>Breaks the text, or makes one value in it null, missing or of another kind.</summary>
    public static Garbled Garble(string body, Random random)
    {
        if (random.Rolls(0.15) || Parse(body) is not { } root || Pick(Values(root), random) is not { } value)
            return random.Rolls(0.7) ? new(body[..random.Next(body.Length)], "torn") : new(random.OneOf("null", "[]", "7"), "replaced");

        var (name, path) = (NameOf(value), value.GetPath());
        var (how, isPlausible) = ("null", Optional.Contains(name));
        if (random.Rolls(0.2))
        {
            (how, isPlausible) = ("of another kind", false);
            value.ReplaceWith<object>(value.GetValueKind() == JsonValueKind.String ? 7 : "seven");
        }
        else if (random.Rolls(0.6) && value.Parent is JsonObject record)
        {
            (how, isPlausible) = ("missing", isPlausible || (value is JsonValue && name != "Result"));
            record.Remove(name);
        }
        else
        {
            value.ReplaceWith<object?>(null);
        }

        return new(root.ToJsonString(), $"{path} {how}", isPlausible);
    }

    /// <summary>Leaves out one number, date or switch. The game sees nothing wrong, and goes on with a zero.</summary>
    public static Garbled Mislead(string body, Random random)
    {
        static bool IsPlain(JsonNode value) => value is JsonValue { Parent: JsonObject } plain && NameOf(value) != "Result"
            && (plain.GetValueKind() != JsonValueKind.String || plain.TryGetValue<DateTimeOffset>(out _));
        if (Parse(body) is not { } root || Pick(Values(root).Where(IsPlain), random) is not { } value)
            return new(body, "spared");
        var path = value.GetPath();
        value.Parent!.AsObject().Remove(NameOf(value));
        return new(root.ToJsonString(), $"{path} missing", IsPlausible: true);
    }

    /// <summary>By name first, or the hundred rows of a list would draw nearly every shot.</summary>
    private static JsonNode? Pick(IEnumerable<JsonNode> values, Random random) =>
        values.GroupBy(NameOf).ToList() is [_, ..] names ? random.OneOf([.. random.OneOf(names)]) : null;

    private static JsonNode? Parse(string body)
    {
        try
        {
            return JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string NameOf(JsonNode value) => value.Parent switch
    {
        JsonObject => value.GetPropertyName(),
        { } list => NameOf(list) + "[]",
        null => "",
    };

    private static IEnumerable<JsonNode> Values(JsonNode holder) =>
        (holder as JsonArray ?? (holder as JsonObject)?.Select(member => member.Value) ?? [])
        .OfType<JsonNode>().SelectMany(value => Values(value).Prepend(value));
}
