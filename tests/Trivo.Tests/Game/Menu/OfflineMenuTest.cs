/*
 * Gives menu tests a ready player and content source. The constructor packs small archives into
 * the fake content server, sets up the package store with the shared HTTP client, points the
 * address at the fake and steps the host until the catalog is in. Then it sets the server time and
 * the player's variables. Derived tests add tournaments with List and wait for asynchronous work
 * with RunUntil.
 */
using AddressableToolkit;
using Trivo.Engine.Content;
using Trivo.Engine.Devices;
using Trivo.Game.Core;
using Trivo.Game.Wiring;
using Trivo.Tests.Engine.Content;
using TrivoService.SharedClasses.DTO.Tournament;
using TrivoService.SharedClasses.DTO.User;

namespace Trivo.Tests.Game.Menu;

/// <summary>A logged-in player of level 2 without a game server, and a content server that knows two tournament looks.</summary>
public abstract class OfflineMenuTest : StageTest
{
    protected const long PlayerId = 1;

    protected OfflineMenuTest()
    {
        var art = """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><rect width="9" height="9"/></svg>"""u8.ToArray();
        Content.Zips["plain"] = FakeContentServer.Zip(
            ("package.json", """{"Color":"Blue","Picture":"a.svg"}"""u8.ToArray()), ("a.svg", art));
        Content.Zips["prizes"] = FakeContentServer.Zip(
            ("package.json", """{"Color":"Red","Picture":"a.svg","LeaderboardRewards":[{"Name":"bike","Picture":"a.svg"}]}"""u8.ToArray()),
            ("a.svg", art));
        // The package names a picture that its archive does not hold, for tests of a look that
        // cannot be loaded in full.
        Content.Zips["damaged"] = FakeContentServer.Zip(("package.json", """{"Color":"Blue","Picture":"gone.svg"}"""u8.ToArray()));

        Assets = new SharedAssets(new GameSettings { HttpHandler = Content });
        AddressableHelper.Initialize(new PackageStore(Assets.Http, Path.Combine(Device.DataDirectory, "packages")));
        StaticVariables.SetAddressableUrl(FakeContentServer.Address);
        var catalog = AddressableHelper.UpdateCatalogsAsync();
        // The catalog update is asynchronous, so the host is stepped until it ends and tests start
        // with a known catalog.
        RunUntil(() => catalog.IsCompleted);

        ServerTime.UpdateServerTime(Host.Clock.GetUtcNow());
        Assets.Player.Profile.SetValue(new UserProfileDto { UserId = PlayerId, Name = "me" });
        // The lists are empty rather than null because List adds to Tournaments directly.
        Assets.Player.LoginData.SetValue(new LoginDataDto { Tournaments = [], Chests = [], ResourceExchangeItems = [] });
        Assets.Player.HomeData.SetValue(new HomeDataDto());
        Assets.Player.Level.SetValue(2);
    }

    protected SharedAssets Assets { get; }

    private protected FakeContentServer Content { get; } = new();

    /// <summary>Lists a tournament whose start and finish lie that many seconds from now.</summary>
    protected TrivoTournamentDto List(long id, double start = -100, double finish = 10_000, string key = "plain")
    {
        // One reading of the clock serves all four dates. With the defaults the tournament started
        // 100 seconds ago, finishes in 10,000 and turns inactive in 11,000; the active date is
        // fixed at 1,000 seconds ago, so a start below -1000 would come before it.
        var now = ServerTime.Now;
        var tournament = new TrivoTournamentDto
        {
            Id = id,
            Name = $"#{id}",
            AddressableKey = key,
            ShowInMenu = true,
            EntryFee = [],
            RankRewards = [],
            ActiveDate = now.AddSeconds(-1000),
            StartDate = now.AddSeconds(start),
            FinishDate = now.AddSeconds(finish),
            InactiveDate = now.AddSeconds(finish + 1000),
        };
        Assets.Player.LoginData.Value.Tournaments.Add(tournament);
        return tournament;
    }

    /// <summary>
    /// Steps the host before each check, and fails the test when 20 seconds of real time pass
    /// without success.
    /// </summary>
    protected void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Host.Step();
            return condition();
        },
        TimeSpan.FromSeconds(20)));
}
