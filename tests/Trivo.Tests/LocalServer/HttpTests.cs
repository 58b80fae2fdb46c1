/*
 * Checks over real HTTP what a client reads before and beside its game socket: the router's JSON
 * answer and the content packages. Each test sets the options or clock of its host first, then
 * compares the answer.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Trivo.Tests.LocalServer;

public sealed class HttpTests : ServerTest
{
    /// <summary>
    /// Shared by the tests; without a proxy, the machine's settings cannot divert requests to the
    /// local host.
    /// </summary>
    private static readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Versions compare by number, part by part: 1.9.0 is below the minimum 1.10.0, though as text
    /// it would sort after it.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", "client_out_of_date", "hard_update")]
    [InlineData("1.10.0", "client_out_of_date", "soft_update")]
    [InlineData("2.0.0", "none", "up_to_date")]
    [InlineData("", "no_require_params", null)]
    public async Task The_router_judges_the_version(string version, string error, string? state)
    {
        (Host.Options.MinimumVersion, Host.Options.LatestVersion) = (new Version(1, 10, 0), new Version(2, 0, 0));

        var answer = await Get($"/?bid=trivo&ver={version}");

        Assert.Equal((error, state), ((string?)answer["err"], (string?)answer["version"]?["version_state"]));
    }

    [Fact]
    public async Task The_router_names_the_server_once_maintenance_is_over()
    {
        Host.Options.MaintenanceUntil = Time.GetUtcNow().AddHours(1);
        Assert.Equal(
            """{"err":"under_maintenance","maintenance":{"until":"2027-01-04T10:00:00Z"}}""",
            (await Get("/?bid=a&ver=1.0")).ToJsonString());

        // This lands exactly on the end time, which therefore no longer counts as maintenance.
        Time.Advance(TimeSpan.FromHours(1));
        var answer = await Get("/?bid=a&ver=1.0");
        Assert.Equal($$"""{"host":"127.0.0.1","ports":[{{Host.Port}}]}""", answer["server"]!.ToJsonString());
        Assert.Equal(Host.RouterUrl + "/content", (string?)answer["localization"]!["liveops_url"]);
    }

    [Fact]
    public async Task Every_key_of_the_login_data_downloads_as_a_package()
    {
        var login = (await NewPlayer()).Login;
        var prizes = login.Tournaments.SelectMany(tournament => tournament.RankRewards).SelectMany(rank => rank.Rewards);
        // Union drops repeated keys, so a package that several prizes share is downloaded once.
        var keys = login.Tournaments.Select(tournament => tournament.AddressableKey)
            .Union(prizes.Select(prize => prize.AddressableKey))
            .Union(login.Chests.Select(chest => chest.AddressableKey));
        var catalog = (await Get("/content/catalog.json"))["Packages"]!.AsArray().ToDictionary(package => (string)package!["Key"]!);

        // A key missing from the catalog throws here and fails the test.
        foreach (var package in keys.Select(key => catalog[key]!))
        {
            var zip = await http.GetByteArrayAsync($"{Host.RouterUrl}/content/{package["Hash"]}.zip");
            // The hash is both the file's name and the lowercase SHA-256 of its bytes.
            Assert.Equal(((string)package["Hash"]!, (int)package["Size"]!), (Convert.ToHexStringLower(SHA256.HashData(zip)), zip.Length));
            Assert.NotNull(new ZipArchive(new MemoryStream(zip)).GetEntry("package.json"));
        }

        // The slash stays escaped because the client would otherwise resolve the two dots itself
        // and ask for another path.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(Host.RouterUrl + "/content/..%2Feconomy.json")).StatusCode);
    }

    /// <summary>
    /// GetStringAsync throws on a failure status, so the router's errors must also arrive with a
    /// success status.
    /// </summary>
    private async Task<JsonNode> Get(string path) => JsonNode.Parse(await http.GetStringAsync(Host.RouterUrl + path))!;
}
