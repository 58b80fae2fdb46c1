/*
 * Turns a router's JSON answer into typed sections, each null when it is absent or malformed. The
 * constructor reads them one by one and then lets IsComplete judge, by the error code, whether
 * those that matter are there; if not, it throws, and RouteQuery reports the message as the error.
 * The Text and Value helpers give null instead of throwing on a missing member or a wrong type,
 * and RouteQuery uses them too.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace VelnoraSDK.RouterService;

// The members of these two are spelled as on the wire.
public enum ErrorCodes { none, unexpected, no_require_params, empty_result, client_out_of_date, under_maintenance }

public enum States { up_to_date, patch_update, soft_update, hard_update }

public sealed record VersionData(States State, string? UpdateLog, string? NewVersionUrl);

public sealed record ServerData(string Host, IReadOnlyList<int> Ports)
{
    /// <summary>
    /// The constructor of RouteData makes a ServerData only from a list with at least one port, so
    /// the first exists there.
    /// </summary>
    public int MainPort => Ports[0];
}

public sealed record AnnouncementData(long ID, string Title, string Message, string? Url);

public sealed record MaintenanceData(string? Message, DateTimeOffset Until);

/// <summary>The router's answer.</summary>
public sealed class RouteData
{
    /// <exception cref="InvalidDataException">A member that the answer's own verdict calls for is missing.</exception>
    internal RouteData(JsonObject answer, float routeTime)
    {
        RouteTime = routeTime;
        // An absent code means success, and an unknown one becomes unexpected. IsDefined is needed
        // because TryParse also accepts numbers: "42" would parse but names no member.
        ErrorCode = answer["err"] is null ? ErrorCodes.none
            : Enum.TryParse<ErrorCodes>(Text(answer, "err"), out var code) && Enum.IsDefined(code) ? code : ErrorCodes.unexpected;
        IUR = Value<bool>(answer["iur"]) ?? false;

        if (answer["version"] is JsonObject version && version.ContainsKey("version_state"))
            Version = new(StateNamed(Text(version, "version_state")), Text(version, "update_log"), Text(version, "new_version_url"));
        // One bad port discards the whole server: [8080, "x"] leaves Server null.
        if (answer["server"] is JsonObject server && Text(server, "host") is { Length: > 0 } host
            && server["ports"] is JsonArray { Count: > 0 } ports && ports.All(port => Value<int>(port) is not null))
            Server = new(host, [.. ports.GetValues<int>()]);
        if (answer["localization"] is JsonObject place && Text(place, "name") is { } name && Text(place, "liveops_url") is { } content)
            Localization = new(name, content, place["meta"], Text(place, "router_url"));
        // A time without an offset is taken as UTC, so 12:00 means 12:00 UTC wherever the device
        // is.
        if (answer["maintenance"] is JsonObject pause
            && DateTimeOffset.TryParse(Text(pause, "until"), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var until))
            Maintenance = new(Text(pause, "message"), until);
        // Stricter than the other sections: an announcement that is present but lacks its id,
        // title or message rejects the whole answer.
        if (answer["announcement"] is JsonObject news)
        {
            Announcement = Value<long>(news["id"]) is { } id && Text(news, "title") is { } title && Text(news, "message") is { } message
                ? new(id, title, message, Text(news, "url"))
                : throw new InvalidDataException("The announcement is incomplete.");
        }

        // Must stay last, since IsComplete looks at the properties set above.
        if (!IsComplete)
            throw new InvalidDataException($"The answer '{ErrorCode}' lacks a member that it needs.");
    }

    public ErrorCodes ErrorCode { get; }

    public VersionData? Version { get; }

    public ServerData? Server { get; }

    public LocalizationData? Localization { get; }

    public AnnouncementData? Announcement { get; }

    public MaintenanceData? Maintenance { get; }

    public bool IUR { get; }

    /// <summary>Seconds from the first attempt on the scheme that answered.</summary>
    public float RouteTime { get; }

    /// <summary>
    /// A hard update needs nothing but its version, as the game cannot go on anyway. Otherwise a
    /// success or an outdated client needs version, server and localization together.
    /// </summary>
    private bool IsComplete => ErrorCode switch
    {
        ErrorCodes.none or ErrorCodes.client_out_of_date =>
            Version is { State: States.hard_update } || (Version, Server, Localization) is (not null, not null, not null),
        ErrorCodes.under_maintenance => Maintenance is not null,
        _ => true,
    };

    internal static string? Text(JsonObject? holder, string member) =>
        holder?[member] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    /// <summary>
    /// Does not convert between kinds: the text "5" is not read as the number 5 but gives null.
    /// </summary>
    internal static T? Value<T>(JsonNode? node) where T : struct =>
        node is JsonValue value && value.TryGetValue<T>(out var read) ? read : null;

    /// <summary>A state that this version does not know can only mean that it is too old.</summary>
    private static States StateNamed(string? name) =>
        Enum.GetValues<States>().FirstOrDefault(state => $"{state}" == name, States.hard_update);
}
