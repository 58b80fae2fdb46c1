/*
 * Builds one JSON answer from the query and the options as they stand at that moment, so a changed
 * option takes effect with the next request. The checks run in order: missing parameters, then
 * maintenance, then version, and the first two end the answer early.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Trivo.LocalServer.Http;

/// <summary>Tells a starting client where the game server is, and whether its version may play.</summary>
internal sealed class RouterEndpoint(World world)
{
    public Task Serve(HttpContext http) => http.Response.WriteAsJsonAsync(Answer(http.Request.Query));

    private JsonObject Answer(IQueryCollection query)
    {
        var options = world.Options;
        // Version needs at least two parts, so "3" is refused here and "3.0" is taken.
        if (string.IsNullOrEmpty(query["bid"]) || !Version.TryParse(query["ver"], out var version))
            return new() { ["err"] = "no_require_params" };
        if (options.MaintenanceUntil is { } until && until > world.Now)
            return new() { ["err"] = "under_maintenance", ["maintenance"] = new JsonObject { ["until"] = until.UtcDateTime } };

        // With a minimum of 1.2 and a latest of 1.4, 1.1 must update, 1.3 may, and 1.4 is up to
        // date. A limit left null holds nobody back. A missing part counts as lower than zero, so
        // 1.2 is older than 1.2.0.
        var state = version < options.MinimumVersion ? "hard_update" : version < options.LatestVersion ? "soft_update" : "up_to_date";
        var address = new Uri(world.Address);
        var answer = new JsonObject
        {
            ["err"] = state == "up_to_date" ? "none" : "client_out_of_date",
            ["version"] = new JsonObject
            {
                ["version_state"] = state,
                ["update_log"] = options.UpdateLog ?? "",
                ["new_version_url"] = options.NewVersionUrl ?? world.SupportUrl,
            },
            ["server"] = new JsonObject { ["host"] = address.Host, ["ports"] = new JsonArray(address.Port) },
            ["localization"] = new JsonObject { ["name"] = "fa", ["liveops_url"] = $"{world.Address}/content" },
            ["iur"] = false,
        };
        // The key is left out altogether when there is no announcement.
        if (options.Announcement is { } news)
            answer["announcement"] =
                new JsonObject { ["id"] = news.Id, ["title"] = news.Title, ["message"] = news.Message, ["url"] = news.Url };
        return answer;
    }
}
