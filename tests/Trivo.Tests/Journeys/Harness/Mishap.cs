using System.Text.Json.Nodes;

namespace Trivo.Tests.Journeys;

/// <summary>What a <see cref="Line"/> does to one message of the game and its reply, or to one push.</summary>
internal abstract record Mishap
{
    /// <summary>The server never hears the request, and the game gets this error.</summary>
    public sealed record Refusal(int Code, string? Message = null) : Mishap;

    /// <summary>The body of the reply or push is replaced.</summary>
    public sealed record Rewrite(Func<string, string> Body) : Mishap
    {
        /// <summary>Edits a reply's result, or a push's record.</summary>
        public static Rewrite Editing(Action<JsonNode> edit) => new(body =>
        {
            var json = JsonNode.Parse(body)!;
            edit(json is JsonObject reply && reply.TryGetPropertyValue("Result", out var result) ? result! : json);
            return json.ToJsonString();
        });
    }

    /// <summary>The reply or push is kept back, while others pass, until it is released or its time is up.</summary>
    public sealed record Delay(double Seconds = double.PositiveInfinity) : Mishap;

    /// <summary>The connection breaks: before the server has heard the request, or in place of its reply.</summary>
    public sealed record Cut(bool AfterServerHeard = false) : Mishap;
}
