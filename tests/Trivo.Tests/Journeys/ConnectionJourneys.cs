/*
 * Breaks the connection at start-up, in the menu and in a match, and checks what the player sees
 * and how the retry recovers. Most tests follow one path: bring the player to a place, disturb the
 * line or the web, wait for the ConnectionErrorDialog, see that Back does not get round it, then
 * retry and reach the menu. Obstacles and SilentPlaces hold the cases by name, and InMatch builds
 * the players that are in a match. Waits run on the table's clock except where the socket's own
 * pings are awaited.
 */
using Trivo.Game.Menu;
using Trivo.Game.Startup;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using Trivo.Tests.Game;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys;

public sealed class ConnectionJourneys
{
    private const string Lost = "اتصال به سرور قطع شد", Unexpected = "خطای غیر منتظره", PoorConnection = "اتصال ضعیف است";

    /// <summary>
    /// Each case has a part of the message to expect and the action that causes it. The key also
    /// names the screenshot. In login-incomplete the reply carries a new token as well, which must
    /// not keep the retry from bringing the same player in.
    /// </summary>
    private static readonly Dictionary<string, (string Message, Action<Player> Arrange)> Obstacles = new()
    {
        ["offline"] = ("اتصال به اینترنت برقرار نیست", player => player.Host.Platform.IsOnline = false),
        ["no-router"] = ("(RouteError)", player => player.Web.Break(Web.Router)),
        ["silent-router"] = ("(RouteError)", player => player.Web.Hang(Web.Router)),
        ["router-without-server"] = ("(RouteError)", player => player.Web.Tamper(Web.Router, route => route["server"] = null)),
        ["no-server"] = ("مشکل در اتصال به سرور", player => player.Line.IsDown = true),
        ["login-refused"] = ("دسترسی غیر مجاز", player => player.Line.Refuse("User/Login", 101)),
        ["login-cut-off"] = (Lost, player => player.Line.DropAt("User/Login")),
        ["login-garbled"] = (Unexpected, player => player.Line.Garble("User/Login")),
        ["login-timeless"] = (Unexpected, player => player.Line.Tamper("User/Login", login => login.AsObject().Remove("ServerTime"))),
        ["login-empty"] = (Unexpected, player => player.Line.Garble("User/Login", "{}")),
        ["login-incomplete"] = (Unexpected, player => player.Line.Tamper("User/Login", login =>
            (login["Tournaments"], login["UpdatedAccessToken"]) = (null, "never-stored"))),
        ["home-incomplete"] = (Unexpected, player => player.Line.Tamper("Home/GetData", home => home["UserLevel"] = null)),
    };

    // The socket times its pings in real time, which a journey then has to spend; the game's own keep to its clock.
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Each entry builds a new player when called, so the cases share nothing.
    /// </summary>
    private static readonly Dictionary<string, Func<Player>> SilentPlaces = new()
    {
        ["menu"] = () => Player.InMenu(configure: QuickToGiveUp),
        ["terms"] = () => Player.New(configure: QuickToGiveUp).After(player => player.Sees<PolicyDialog>()),
        ["card-chosen"] = () => InMatch(player => player.ChooseCard(stars: 2)),
        ["answered"] = () => InMatch(Answered),
    };

    /// <summary>
    /// Theories get the names and look up the delegates themselves.
    /// </summary>
    public static TheoryData<string> SilentPlaceNames => [.. SilentPlaces.Keys];

    public static TheoryData<string> ObstacleNames => [.. Obstacles.Keys];

    /// <summary>
    /// The id is read before the trouble starts and compared after the retry: a failed start must
    /// not cost the player the account.
    /// </summary>
    [Theory]
    [MemberData(nameof(ObstacleNames))]
    public void Start_up_stops_at_an_obstacle_and_the_retry_brings_the_same_player_in(string obstacle)
    {
        using var player = Player.Returning();
        var id = player.Id;
        Obstacles[obstacle].Arrange(player);
        // Some obstacles are silent and show up only when a wait runs out, hence the 45 seconds.
        Assert.Contains(Obstacles[obstacle].Message, player.Sees<ConnectionErrorDialog>(within: 45).Message);
        player.Shot($"error-{obstacle}");
        player.Back();
        player.Wait(3);
        // Three seconds after Back the game must still be held at the loading scene.
        Assert.Equal(Scene.Loading, player.Scene);

        (player.Host.Platform.IsOnline, player.Line.IsDown) = (true, false);
        // All is mended whichever obstacle was set, so the retry finds a working router, line and
        // device.
        player.Web.Mend();
        player.Retry();
        player.Reaches(Scene.MainMenu);
        Assert.Empty(player.All<ConnectionErrorDialog>());
        Assert.Equal(id, player.Assets.Player.Profile.Value.UserId);
    }

    /// <summary>
    /// The two routes cover both situations: the login is sent by the game as it starts, while in
    /// the menu the test has to send a request itself.
    /// </summary>
    [Theory]
    [InlineData("User/Login")]
    [InlineData("Tournament/GetTournaments")]
    public void A_reply_that_never_comes_ends_in_the_error_dialog_whose_retry_starts_over(string route)
    {
        var isAtStart = route == "User/Login";
        using var player = isAtStart ? Player.Returning() : Player.InMenu();
        // No duration is given, so the reply stays away.
        player.Line.Delay(route);
        if (!isAtStart)
            _ = player.Assets.Server.Tournament.GetAllActiveTournaments();
        // The time is taken once the request is on the line, so that the start-up before it does
        // not count.
        player.WaitUntil(() => player.Line.Routes.Contains(route));
        var sentAt = player.Table.Now;

        player.Sees(PoorConnection);
        Assert.Contains(Lost, player.Sees<ConnectionErrorDialog>().Message);
        // The request is given up after 20 seconds; the half second is leeway for noticing it.
        Assert.InRange(player.Table.Now - sentAt, 20, 20.5);
        Assert.False(player.Shows(PoorConnection));
        player.Shot($"error-stalled-{route.Split('/')[1]}");
        player.Back();
        player.Wait(1);
        // Back must neither close the dialog nor bring up a second one.
        Assert.Single(player.All<ConnectionErrorDialog>());

        player.Retry();
        player.Reaches(Scene.MainMenu);
        Assert.Empty(player.All<ConnectionErrorDialog>());
    }

    /// <summary>
    /// Covers the menu, the terms that a new player has yet to accept, and two moments of a match.
    /// </summary>
    [Theory]
    [MemberData(nameof(SilentPlaceNames))]
    public void A_line_that_falls_silent_is_given_up_wherever_the_player_is_and_the_retry_starts_over(string place)
    {
        using var player = SilentPlaces[place]();
        player.Line.FallSilent();
        // With pings a second apart this allows 3 + 5 = 8 seconds of real time.
        player.WaitInRealTime(() => player.All<ConnectionErrorDialog>().Any(), within: 3 * KeepAlive.TotalSeconds + 5);
        Assert.Contains(Lost, player.Sees<ConnectionErrorDialog>().Message);
        player.Shot($"error-silent-{place}");
        player.Back();
        player.Wait(1);
        Assert.Single(player.All<ConnectionErrorDialog>());
        // Back in a match may be answered with this text, which must not appear once the error is
        // up.
        Assert.False(player.Shows("نمی‌توانی خارج شوی"));

        player.Retry();
        // This player has not accepted the terms, so starting over leads back to them and not to
        // the menu.
        if (place == "terms")
        {
            player.Sees<PolicyDialog>();
            return;
        }

        player.Reaches(Scene.MainMenu);
        player.RestsWithTheServersWallet();
    }

    /// <summary>
    /// Here the settings are passed through unchanged, so the game keeps its normal ping interval
    /// in place of the one second that InMatch sets by default.
    /// </summary>
    [Theory]
    [InlineData("card-chosen")]
    [InlineData("answered")]
    public void A_line_that_loses_only_what_the_game_sends_is_given_up_in_a_match(string place)
    {
        // The server's pushes and pings still arrive, so only the game's own pings, whose pongs must come back, can tell.
        using var player = InMatch(place == "answered" ? Answered : player => player.ChooseCard(stars: 2), settings => settings);
        player.Line.LoseWhatTheGameSends();
        var lostAt = player.Table.Now;
        player.WaitUntil(() => player.All<ConnectionErrorDialog>().Any(), within: 30);
        // The upper bound is two ping intervals and half a second: the line may fail just after a
        // pong, and the next ping then has to go unanswered.
        Assert.InRange(player.Table.Now - lostAt, 10, 2 * new GameSettings().KeepAlive.TotalSeconds + 0.5);
        Assert.Contains(Lost, player.Sees<ConnectionErrorDialog>().Message);

        player.Retry();
        player.Reaches(Scene.MainMenu);
        player.RestsWithTheServersWallet();
    }

    /// <summary>
    /// The same refused request is made twice. With the connection up the dialog closes; once the
    /// server has dropped the player, Back leaves it standing and the retry is the way out.
    /// </summary>
    [Fact]
    public void In_the_menu_an_error_can_be_closed_only_while_the_connection_stands()
    {
        using var player = Player.InMenu();
        Refused();
        player.Shot("error-in-menu");
        player.TapIcon(Icons.Close);
        player.SeesNo<ConnectionErrorDialog>();
        // This tap works only if nothing covers the menu any more.
        player.TapIcon(Icons.Shop);

        Refused();
        player.Probe.Drop(player.Id);
        player.Back();
        player.Wait(1);
        Assert.Single(player.All<ConnectionErrorDialog>());
        player.Retry();
        player.Reaches(Scene.MainMenu);

        void Refused()
        {
            // The player has no such chest, so the server's refusal raises the error.
            _ = player.Assets.Server.Chest.OpenChest(12345);
            player.Sees<ConnectionErrorDialog>();
        }
    }

    /// <summary>
    /// Leaves as much behind as it can, namely coins to hand out, a leaderboard to show, a waiting
    /// panel and a scene load stuck on a request, and then retries from the error.
    /// </summary>
    [Fact]
    public void Nothing_of_an_abandoned_scene_outlives_the_retry()
    {
        using var player = Player.InMenu();
        // Held on to, so that the state set before the retry can be looked at after it.
        var assets = player.Assets;
        assets.Player.ResourcesToGive.AddResource(70.Of(ResourceItemDto.Coin));
        assets.Play.ShouldShowLeaderboard.SetValue(true);
        assets.Ui.ShowWaitingPanel.Raise(true);
        player.Probe.Edit(player.Id, account => account.HasFinishedTutorial = false);
        player.Line.Delay("Tournament/GetLeaderboard");
        var loading = assets.Server.Loader.LoadTutorial();
        player.Sees(PoorConnection);

        // The request is still waiting behind the curtain when the game leaves its connection.
        assets.Ui.ShowError.Raise(Unexpected);
        player.Sees<ConnectionErrorDialog>();
        player.Retry();
        player.Reaches(Scene.MainMenu);
        // The old reply is let go only now, and gets three seconds in which it could still switch
        // the scene.
        player.Line.Release();
        player.Wait(3);

        Assert.Equal(Scene.MainMenu, player.Scene);
        // The abandoned load must not finish, even with its reply released.
        Assert.False(loading.IsCompleted || assets.Ui.Dialogs.IsShowingAnyDialog || player.Shows(PoorConnection));
        // The 70 coins existed in the game alone, so they would show up here as a difference.
        player.AssertWalletMatchesServer();
        player.TapIcon(Icons.Shop);
    }

    /// <summary>
    /// Two requests start together, with replies after 7 and 10 seconds. The sign is absent at 4.9
    /// s, still there at 8.9 s though the first reply has come, and gone by 10.9 s.
    /// </summary>
    [Fact]
    public void The_poor_connection_sign_stays_until_the_last_slow_reply_or_the_end_of_the_connection()
    {
        using var player = Player.InMenu();
        AskSlowly(seconds: 7);
        AskSlowly(seconds: 10);
        player.Wait(4.9);
        Assert.False(player.Shows(PoorConnection));
        player.Wait(4);
        Assert.True(player.Shows(PoorConnection));
        player.Shot("poor-connection");
        player.SeesNo(PoorConnection, within: 2);

        // This reply is far off, so it is the drop that has to take the sign away.
        AskSlowly(seconds: 60);
        player.Sees(PoorConnection);
        player.Line.Drop();
        Assert.Contains(Lost, player.Sees<ConnectionErrorDialog>().Message);
        Assert.False(player.Shows(PoorConnection));
        player.Shot("error-disconnected");

        void AskSlowly(double seconds)
        {
            // The delay has to be set before the request is sent.
            player.Line.Delay("Tournament/GetTournaments", seconds);
            _ = player.Assets.Server.Tournament.GetAllActiveTournaments();
        }
    }

    private static GameSettings QuickToGiveUp(GameSettings settings) => settings with { KeepAlive = KeepAlive };

    /// <summary>
    /// Leaves the match just after a right answer.
    /// </summary>
    private static void Answered(Player player)
    {
        player.ChooseCard(stars: 2);
        player.AnswerInMatch(right: true);
    }

    /// <summary>
    /// The free match is spent before the player is in the menu, and the steps begin once a search
    /// has been made. Without a configure argument the pings are a second apart.
    /// </summary>
    private static Player InMatch(Action<Player> steps, Func<GameSettings, GameSettings>? configure = null) =>
        Player.InMenu(arrange: player => player.SpendFreeMatch(), configure: configure ?? QuickToGiveUp).After(player =>
        {
            player.Search();
            steps(player);
        });
}
