/*
 * Checks two router clients against scripted HTTP answers: one that saves the next router's
 * address, and one driven by RouterConfig. Each request passes through Answering, which notes the
 * address in asked and replies with whatever the answer delegate returns. Ask runs one query and
 * insists on exactly one outcome, a route or an error. Tests swap answer between calls to change
 * what the servers say.
 */
using System.Net;
using Trivo.Engine.Devices;
using Trivo.Tests.Game.Platform;
using VelnoraSDK.RouterService;
using ConfigurableRouter = VelnoraSDK.Router.Router;
using RouterConfig = VelnoraSDK.Router.RouterConfig;

namespace Trivo.Tests.Game.Messaging;

public sealed class RouterTests : StageTest
{
    /// <summary>
    /// The name contains &amp; and =, so a missing escape would show up as an extra query value.
    /// </summary>
    private const string Places = """
        "server": {"host": "game", "ports": [7, 8]},
        "localization": {"name": "fa&bs=x", "liveops_url": "http://content", "router_url": "https://next"}
        """;

    private const string Fine = $$"""{"version": {"version_state": "up_to_date"}, {{Places}}}""";

    private readonly List<string> asked = [];
    private Func<Uri, HttpResponseMessage> answer = _ => FakeSite.Ok(Fine);

    /// <summary>
    /// Cuts each address down to scheme and host; it is evaluated on use, so it reflects the
    /// requests made so far.
    /// </summary>
    private IEnumerable<string> Roots => asked.Select(address => address.Split("/?")[0]);

    [Fact]
    public void The_query_is_escaped_and_a_saved_router_is_asked_until_it_fails()
    {
        Host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromMinutes(-210), null, null));
        Assert.Equal(7, Ask().Route!.Server!.MainPort);
        Ask();
        Assert.Equal(
        [
            "https://first/?bid=&ver=1.0.0&pf=android&tzd=-210&ln=&bs=CafeBazaar",
            "https://next/?bid=&ver=1.0.0&pf=android&tzd=-210&ln=fa%26bs%3Dx&bs=CafeBazaar",
        ], asked);

        asked.Clear();
        // The saved router has nothing to offer, so the first one is asked again and the saved
        // address is dropped. Its answer names an error but still counts as a route.
        answer = address => FakeSite.Ok(address.Host == "next" ? """{"err": "empty_result"}""" : """{"err": "unexpected"}""");
        Assert.NotNull(Ask().Route);
        Assert.Equal(["https://next", "https://first"], Roots);
        Assert.False(LocalizationData.HasSavedRouteApi);
    }

    /// <summary>
    /// An empty object, a page that is not JSON and a status of 500 are tried again, up to eight
    /// times. An answer that carries an error code or a version is final even when it is of no use,
    /// so it costs one request.
    /// </summary>
    [Theory]
    [InlineData(200, "{}", 8)]
    [InlineData(200, "<html>", 8)]
    [InlineData(500, Fine, 8)]
    [InlineData(404, """{"err": "empty_result"}""", 1)]
    [InlineData(200, """{"version": {"version_state": "soft_update"}}""", 1)]
    [InlineData(200, $$"""{"version": {}, {{Places}}}""", 1)]
    [InlineData(200, """{"err": "under_maintenance", "maintenance": {"until": "soon"}}""", 1)]
    public void A_useless_answer_is_an_error_after_four_secure_and_four_plain_attempts_at_most(int status, string body, int attempts)
    {
        answer = _ => new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) };
        Assert.NotNull(Ask().Error);
        Assert.Equal(Enumerable.Range(0, attempts).Select(attempt => attempt < 4 ? "https://first" : "http://first"), Roots);
    }

    /// <summary>
    /// A quoted number is read as a code, so "4" becomes client_out_of_date; 99 and an unknown name
    /// both fall back to unexpected.
    /// </summary>
    [Theory]
    [InlineData("\"4\"", "\"patch_update\"", ErrorCodes.client_out_of_date, States.patch_update)]
    [InlineData("\"99\"", "\"0\"", ErrorCodes.unexpected, States.hard_update)]
    [InlineData("\"new_error\"", "2", ErrorCodes.unexpected, States.hard_update)]
    public void Unknown_codes_and_states_are_taken_for_the_worst(string err, string state, ErrorCodes code, States read)
    {
        answer = _ => FakeSite.Ok($$"""{"err": {{err}}, "version": {"version_state": {{state}}}, {{Places}}}""");
        var route = Ask().Route!;
        Assert.Equal((code, read), (route.ErrorCode, route.Version!.State));
    }

    [Fact]
    public void The_configurable_router_takes_the_first_good_answer_and_reuses_it_while_it_is_fresh()
    {
        // No retries and no plain-protocol fallback leave one request per address, so the counts
        // below are exact.
        var config = RouterConfig.Current;
        (config.ROUTE_APIS, config.TTL_ENABLE) = (["https://down", "https://up"], true);
        (config.RETRY_TIMES, config.RETRY_WITH_UNSECURE_PROTOCOL_ON_ERROR) = (0, false);
        answer = address => address.Host == "up" ? FakeSite.Ok(Fine) : throw new HttpRequestException();
        RouteData? AskConfigurable() =>
            Ask((http, done, failed) => ConfigurableRouter.GetRouteData(http, "ios", "Other", done, failed)).Route;

        Assert.NotNull(AskConfigurable());
        Assert.EndsWith("pf=ios&tzd=0&ln=&bs=Other", asked[0]);
        // This client leaves the other router's saved address alone.
        Assert.False(Device.Preferences.Has(Router.KEY_ROUTER_URL));
        // At 170 seconds the answer is reused and the count stays at two. At 190 both addresses
        // are asked again, making four, so the reuse in between did not extend its life.
        Host.Clock.Advance(TimeSpan.FromSeconds(170));
        Assert.NotNull(AskConfigurable());
        Assert.Equal(["https://down", "https://up"], Roots);
        Host.Clock.Advance(TimeSpan.FromSeconds(20));
        Assert.NotNull(AskConfigurable());
        Assert.Equal(4, asked.Count);
    }

    /// <summary>
    /// The client is disposed on return, so the outcome must arrive within the short run.
    /// Assert.Single fails if neither callback ran, or if more than one call came.
    /// </summary>
    private (RouteData? Route, string? Error) Ask(Action<HttpClient, Action<RouteData>, Action<string>>? query = null)
    {
        List<(RouteData?, string?)> outcomes = [];
        using var http = new HttpClient(new Answering(this));
        query ??= (client, done, failed) => Router.GetRouteData(client, "https://first", done, failed);
        query(http, route => outcomes.Add((route, null)), error => outcomes.Add((null, error)));
        Host.Run(0.1);
        return Assert.Single(outcomes);
    }

    private sealed class Answering(RouterTests test) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Noted before the answer is made, so a request whose answer throws still counts.
            test.asked.Add(request.RequestUri!.AbsoluteUri);
            return Task.FromResult(test.answer(request.RequestUri));
        }
    }
}
