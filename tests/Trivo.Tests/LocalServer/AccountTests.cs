/*
 * Runs account requests against a locally hosted server: registering, logging in, changing the
 * profile, authorize codes and malformed socket messages. A test opens a connection, logs a bot in
 * with its token and then either reads the reply to a request or expects a refusal with a certain
 * code. Probe changes server state directly where no request is meant to, Host.Options changes
 * settings while the server runs, and Time moves the clock. A connection belongs to one run of the
 * host, so a test that restarts it must log in again with the token it kept.
 */
using System.Net.WebSockets;
using System.Text;
using TrivoService.SharedClasses.DTO.Settings;
using TrivoService.SharedClasses.DTO.User;
using TrivoService.SharedClasses.DTO.VelnoraPlatform;
using static TrivoService.SharedClasses.SharedTypes.Error.ErrorCode;

namespace Trivo.Tests.LocalServer;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task An_account_outlives_a_restart_and_its_tokens_are_not_stored()
    {
        var token = await (await Connect()).Ask<string>("User/Register", new RegisterDto { DeviceId = "phone" });
        var bot = await LogIn(token);
        Assert.True(bot.Login.NeedAcceptAgreement);
        await bot.Tell("User/AcceptAgreement");
        // Two settings are stored and one is deleted, so the single one found after the restart
        // shows that both the write and the delete were saved.
        await bot.Tell("UserSettings/Set", new SettingDto { Key = "kept", Value = "True" });
        await bot.Tell("UserSettings/Set", new SettingDto { Key = "gone", Value = "True" });
        await bot.Tell("UserSettings/Delete", "gone");
        // The id 5 is not the bot's own. The profile checked after the restart carries bot.Id and
        // the trimmed name, so the server takes the account from the login and not from the body.
        await bot.Ask<UserProfileDto>("User/UpdateProfile", new UserProfileDto { UserId = 5, Name = " نگار ", Avatar = 11 });
        // The platform token comes as a push on the same route and not as the reply, hence the
        // wait for a push below.
        await bot.Tell("Hub/GetAccessToken");
        var platformToken = (await bot.NextPush<VPAuthResponseDto>("Hub/GetAccessToken")).AccessToken;

        await Host.DisposeAsync();
        var saved = string.Concat(Directory.GetFiles(Folder.Root).Select(File.ReadAllText));
        // This gives the two checks below their meaning: the device id is found as plain text, so
        // a stored token would be found too.
        Assert.Contains("phone", saved);
        Assert.DoesNotContain(token, saved);
        Assert.DoesNotContain(platformToken, saved);
        await Restart();

        var again = await LogIn(token);
        Assert.Equivalent(new UserProfileDto { UserId = bot.Id, Name = "نگار", Avatar = 11 }, again.Login.UserProfile);
        Assert.Equal((false, "kept"), (again.Login.NeedAcceptAgreement, Assert.Single(again.Login.UserSettings).Key));
        Assert.Equal("True", (await again.Ask<SettingDto>("UserSettings/Get", "kept")).Value);
        await again.IsRefused("User/Login", new LoginCredentialsDto { AccessToken = platformToken }, BadLogin);
    }

    /// <summary>
    /// A null for kept means that the name must be refused. Joiners are accepted inside a visible
    /// name but not alone, direction marks are refused even beside visible letters, and the last
    /// name has 21 characters, one more than the default setting allows.
    /// </summary>
    [Theory]
    [InlineData(" Sara 2 ", "Sara 2")]
    [InlineData("سارا محمدی\u200Cنژاد ۱۴", "سارا محمدی\u200Cنژاد ۱۴")]
    [InlineData("---", "---")]
    [InlineData("🙂🙂", "🙂🙂")]
    [InlineData("👩\u200D💻", "👩\u200D💻")]
    [InlineData("\uFDFD\uFDFD\uFDFD", "\uFDFD\uFDFD\uFDFD")]
    [InlineData("\u202Eexe.live", null)]
    [InlineData("\u2067علی\u2069", null)]
    [InlineData("a\u202Ab", null)]
    [InlineData("علی\u200F", null)]
    [InlineData("\u200E\u200F\uFEFF\u200C", null)]
    [InlineData("\u200C\u200D\u064B", null)]
    [InlineData("\u3164", null)]
    [InlineData("\uFFA0\uFFA0\uFFA0", null)]
    [InlineData("\u115F\u1160", null)]
    [InlineData("علی\u3164", null)]
    [InlineData("\u2800\u2800", null)]
    [InlineData("a\u200Bb", null)]
    [InlineData("bad\u0007", null)]
    [InlineData("two\nlines", null)]
    [InlineData("broken \uD800 pair", null)]
    [InlineData("private \uE000", null)]
    [InlineData("   ", null)]
    [InlineData("123456789012345678901", null)]
    public async Task A_new_name_is_kept_only_when_it_shows_something_and_reorders_nothing(string name, string? kept)
    {
        var bot = await NewPlayer();
        var profile = new UserProfileDto { UserId = bot.Id, Name = name, Avatar = 3 };
        if (kept is null)
            await bot.IsRefused("User/UpdateProfile", profile, InvalidBodyType);
        else
            Assert.Equal(kept, (await bot.Ask<UserProfileDto>("User/UpdateProfile", profile)).Name);
    }

    [Fact]
    public async Task A_name_once_taken_is_not_judged_again_and_the_longest_new_name_follows_the_setting()
    {
        var bot = await NewPlayer();
        // The last two would be refused as new names: one ends in a direction mark, the other is
        // 30 letters long. Probe writes them past that check, and sending the same name back with
        // another avatar must still work.
        foreach (var held in (string[])["---", "علی\u200F", new string('ش', 30)])
        {
            Probe.Edit(bot.Id, account => account.Name = held);
            var saved = await bot.Ask<UserProfileDto>("User/UpdateProfile", new UserProfileDto { Name = held, Avatar = 5 });
            Assert.Equal((held, 5), (saved.Name, saved.Avatar));
        }

        // The account now holds the 30 letters, so this name differs from the held one and is
        // judged as new.
        await bot.IsRefused("User/UpdateProfile", new UserProfileDto { Name = "علی\u200F!", Avatar = 5 }, InvalidBodyType);
        // The running server picks up the new limit, and the next login reports it as text. The
        // limit is inclusive: 30 letters pass and 31 do not.
        Host.Options.PlayerNameMaxLength = 30;
        var again = await LogIn(bot.Token);
        Assert.Equal("30", again.Login.GlobalSettings.Single(setting => setting.Key == "player_name_max_length").Value);
        await again.Ask<UserProfileDto>("User/UpdateProfile", new UserProfileDto { Name = new string('س', 30), Avatar = 5 });
        await again.IsRefused("User/UpdateProfile", new UserProfileDto { Name = new string('س', 31), Avatar = 5 }, InvalidBodyType);
    }

    [Fact]
    public async Task Each_kind_of_bad_request_gets_its_code()
    {
        var (stranger, bot) = (await Connect(), await NewPlayer());
        // The stranger is connected but not logged in, and these routes must answer with that
        // before anything else.
        foreach (var route in new[] { "Home/GetData", "BingoGame/GetRound", "PvpRealtime/MatchMake", "Hub/GetAccessToken" })
            await stranger.IsRefused(route, 1, AccessDenied);
        await stranger.IsRefused("User/Login", new LoginCredentialsDto { AccessToken = null! }, BadLogin);
        await stranger.IsRefused("User/Register", new RegisterDto(), InvalidBodyType);
        await bot.IsRefused("BingoGame/GetRound", "7", InvalidBodyType);
        await bot.IsRefused("BingoGame/CheckAnswer", null, InvalidBodyType);
        // Avatar 11 is accepted in the first test, so 12 is just outside the range.
        await bot.IsRefused("User/UpdateProfile", new UserProfileDto { Name = "نگار", Avatar = 12 }, InvalidBodyType);
        await bot.IsRefused("User/UpdateProfile", new UserProfileDto { Name = " " }, InvalidBodyType);
        await bot.IsRefused("UserSettings/Set", new SettingDto(), InvalidBodyType);
        await bot.IsRefused("User/GetUserProfileDetails", long.MinValue, UserNotExists);
        // Route names are case-sensitive.
        await bot.IsRefused("home/getdata");

        Host.Options.MaxAccountsPerDevice = 1;
        var device = new RegisterDto { DeviceId = "phone" };
        // Only an account that has been logged in to counts: the token of any other may have been lost, and is replaced.
        var lost = new LoginCredentialsDto { AccessToken = await stranger.Ask<string>("User/Register", device) };
        // With a limit of one this second registration succeeds only because the first account was
        // never logged in to. It replaces that account, whose token then stops working.
        var kept = new LoginCredentialsDto { AccessToken = await stranger.Ask<string>("User/Register", device) };
        await stranger.IsRefused("User/Login", lost, BadLogin);
        // This login makes the account count, so the next registration from the same device
        // reaches the limit.
        await stranger.Ask<LoginDataDto>("User/Login", kept);
        Assert.Equal(bot.Login.SupportUrl, await stranger.IsRefused("User/Register", device, AccountCreationLimitReached));
        // The ban also takes effect on a connection that is already logged in.
        Probe.Ban(bot.Id);
        await bot.IsRefused("Home/GetData", null, AccountIsBanned);
        var credentials = new LoginCredentialsDto { AccessToken = bot.Token };
        Assert.Equal(bot.Login.SupportUrl, await stranger.IsRefused("User/Login", credentials, AccountIsBanned));
    }

    [Fact]
    public async Task An_authorize_code_opens_its_account_once_and_briefly()
    {
        const string Route = "User/LoginWithVelnoraPlatformAccessToken";
        var (bot, other) = (await NewPlayer(), Probe.CreatePlayer().Id);
        var request = new VPLoginRequestDto { AuthorizeCode = Probe.IssueAuthorizeCode(other) };
        // The bot is logged in to its own account, yet the code yields a token for the account it
        // was issued to.
        Assert.Equal(other, (await LogIn(await bot.Ask<string>(Route, request))).Id);
        await bot.IsRefused(Route, request, VelnoraIdIsNotExists);

        // A fresh code is needed here, as the used one would be refused whatever its age.
        request.AuthorizeCode = Probe.IssueAuthorizeCode(other);
        Time.Advance(TimeSpan.FromMinutes(6));
        await bot.IsRefused(Route, request, VelnoraIdIsNotExists);
    }

    [Fact]
    public async Task Garbage_on_one_connection_disturbs_neither_it_nor_another()
    {
        var bot = await NewPlayer();
        // Bounds the socket calls below, so a server that stays silent fails the test instead of
        // hanging it.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{Host.Port}"), limit.Token);
        var buffer = new byte[4096];
        // Takes the handshake off the line, so that the next message received is a reply.
        await socket.ReceiveAsync(buffer, limit.Token);

        await socket.SendAsync(new byte[] { 0xFF, 0 }, WebSocketMessageType.Binary, true, limit.Token);
        string[] texts = ["", "{", "null", "[1]", """{"Body":"*"}""", """{"MessageId":"m","ToRoute":"User/Login"}"""];
        foreach (var text in texts)
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, limit.Token);
        // Only the last text has a route and a message id. Its reply is the first to arrive, so
        // the garbage before it was neither answered nor ended the connection.
        var reply = Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, limit.Token)).Count);
        Assert.Contains("\"ResponseId\":\"m\"", reply);
        Assert.Contains(":102,", reply);

        // The message is left unfinished, so the server has to give up on its size without waiting
        // for its end.
        await socket.SendAsync(new byte[70_000], WebSocketMessageType.Text, false, limit.Token);
        var ending = await Record.ExceptionAsync(() => socket.ReceiveAsync(buffer, limit.Token));
        // The server may cut the line or close it properly, and either is accepted.
        Assert.True(ending is WebSocketException || socket.State == WebSocketState.CloseReceived);
        Assert.Equal(2, (await bot.Home()).UserLevel.Level);
    }
}
