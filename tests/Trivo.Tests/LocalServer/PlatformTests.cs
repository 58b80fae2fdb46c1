/*
 * Tests the platform pages and their small API over HTTP against a server run in the test process,
 * as a player's browser would use them. A test makes players with Visitor, which yields a game
 * connection and a platform token, then submits forms through Post or SignIn and reads the answer
 * from the parsed page. Post itself checks which kind of notice came back, so many steps need no
 * further assertion. Server state is arranged and read through Probe and Host. Several tests also
 * compare running times, to show that a refusal tells nothing by its speed and that a crowd of
 * requests does not hold up others.
 */
using System.Net;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;
using Microsoft.Extensions.Time.Testing;
using Trivo.LocalServer.Platform;
using Trivo.LocalServer.Storage;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.VelnoraPlatform;

namespace Trivo.Tests.LocalServer;

/// <summary>
/// Two clocks are at work: the waits between guesses follow the manual clock of the base class and
/// end only through Time.Advance, while Costs and Task.Delay go by real time.
/// </summary>
public sealed class PlatformTests : ServerTest
{
    /// <summary>
    /// One text for a wrong password and for an unknown name, so that a refusal does not tell which
    /// names exist. It must equal the server's text letter for letter.
    /// </summary>
    private const string WrongLogin = "نام کاربری یا رمز عبور درست نیست.";
    private const string Coins = "api/user/get-coin", Referrals = "api/user/referral-collectable-accounts-count";

    /// <summary>
    /// Shared by the tests, since it holds no player's state: a token travels with each request. It
    /// bypasses any proxy set on the machine, which might not reach a server on this one.
    /// </summary>
    private static readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task Only_the_platform_token_of_a_player_in_good_standing_opens_the_api_and_the_pages()
    {
        var (bot, token) = await Visitor();
        Probe.Grant(bot.Id, ResourceItemDto.VelnoraCoin, 250);
        // The exact amount also shows that a new player starts with none of this coin. The same
        // token is refused below, so only the ban can account for the difference.
        Assert.Equal("""{"resourceId":1000,"amount":250}""", await Api(Coins, token));

        Probe.Ban(bot.Id);
        // Four ways to be wrong: no token, an invented one, a game token of a player in good
        // standing, which is of the wrong kind, and the real platform token of the player just
        // banned.
        foreach (var wrong in new[] { "", "guess", (await NewPlayer()).Token, token })
        {
            Assert.Equal("Unauthorized", await Api(Referrals, wrong));
            // Pages take the token from the address and the API takes it from a header, so both
            // ways in are tried.
            Assert.Equal(HttpStatusCode.Unauthorized, (await http.GetAsync(Address("shop", wrong))).StatusCode);
        }
    }

    [Fact]
    public async Task An_account_is_opened_by_its_password_alone_which_is_not_stored()
    {
        var ((owner, ownerToken), (guest, guestToken)) = (await Visitor(), await Visitor());
        // Of the four links only the second succeeds: the first password is too short, the third
        // comes from an account that already has a name, and the fourth name equals "negar" once
        // trimmed and put in one case.
        await Post("link", ownerToken, isGood: false, ("name", "Negar"), ("password", "short"));
        await Post("link", ownerToken, isGood: true, ("name", "Negar"), ("password", "open-sesame"));
        await Post("link", ownerToken, isGood: false, ("name", "second"), ("password", "open-sesame"));
        await Post("link", guestToken, isGood: false, ("name", " NEGAR"), ("password", "another-one"));
        // Only the case of the last letter is wrong. The missing message shows that no login code
        // leaked out with the refusal.
        Assert.Null(Message(await Post("login", guestToken, isGood: false, ("name", "negar"), ("password", "open-sesamE"))));

        // The message reads "0;url=app:login:" followed by the code, so the part after the last
        // colon is the code.
        var code = Message(await Post("login", guestToken, isGood: null, ("name", "negar"), ("password", "open-sesame")))!.Split(':')[^1];
        // The guest's own connection trades the code for a game token, yet the token opens the
        // owner's account: the code decides whose it is, not the one who asks.
        var gameToken = await guest.Ask<string>("User/LoginWithVelnoraPlatformAccessToken", new VPLoginRequestDto { AuthorizeCode = code });
        Assert.Equal(owner.Id, (await LogIn(gameToken)).Id);

        // Stopped first, so that the files are read when the server no longer writes them. The
        // base class disposes the host again after the test, which must do no harm.
        await Host.DisposeAsync();
        Assert.DoesNotContain("open-sesame", string.Concat(Directory.GetFiles(Folder.Root).Select(File.ReadAllText)));
        var passwords = new Passwords();
        // Even the same password for the same player hashes differently each time, so equal hashes
        // cannot give away equal passwords.
        Assert.NotEqual(await passwords.Hash(owner.Id, "the same"), await passwords.Hash(owner.Id, "the same"));
    }

    /// <summary>
    /// The cases cover Persian digits with capitals, Arabic digits, the Arabic ye and kaf, and the
    /// dotless final ye.
    /// </summary>
    [Theory]
    [InlineData("negar12", "NEGAR۱۲")]
    [InlineData("negar12", "negar١٢")]
    [InlineData("علی_کیا", "علي_كيا")]
    [InlineData("موسی", "موسى")]
    public async Task A_name_typed_with_other_digits_or_the_Arabic_ye_and_kaf_is_the_same_name(string made, string typed)
    {
        var ((_, owner), (_, guest)) = (await Visitor(), await Visitor());
        await Post("link", owner, isGood: true, ("name", made), ("password", "open-sesame"));
        // The refusal shows that linking folds the name before it looks for a twin; the login
        // below shows that signing in folds it too. If only one did, a name could be taken twice
        // or not be found.
        await Post("link", guest, isGood: false, ("name", typed), ("password", "open-sesame"));
        Assert.StartsWith("0;url=app:login:", Message(await Post("login", guest, isGood: null, ("name", typed), ("password", "open-sesame"))));
    }

    [Fact]
    public async Task A_name_stored_with_Arabic_letters_and_digits_is_found_by_any_spelling_unless_its_twin_holds_that_one()
    {
        // An older database kept names as typed. One whose folded spelling was free takes it; one whose twin holds it keeps its own.
        var ((lone, _), (arabic, _), (persian, _)) = (await Visitor(), await Visitor(), await Visitor());
        (long Player, string Name, string Password)[] accounts =
            [(lone.Id, "كيا٣", "lone-one"), (arabic.Id, "علي٢", "open-sesame"), (persian.Id, "علی2", "another-one")];
        foreach (var (player, name, password) in accounts)
        {
            // Hashed before the transaction, whose callback is synchronous and could not await it.
            var hash = await new Passwords().Hash(player, password);
            Host.World.Store.Transact(() =>
            {
                // Written straight to the store, since linking through the page would fold the
                // name and the old spelling would never be stored.
                Host.World.Store.AddPlatformAccount(name, player, hash);
                return true;
            });
        }

        // Opens the same folder again, so that a starting server meets these rows as it would an
        // older database. The connections made above end with the old host, hence the new visitor
        // below.
        await Restart();
        var (_, guest) = await Visitor();
        // The third case is the delicate one: "علي٢" folds to "علی2", which is the twin's name,
        // yet it must still open the account stored under exactly that spelling. The fourth is
        // stored nowhere as typed and reaches the twin by folding.
        foreach (var (typed, password, owner) in new[]
        {
            ("کیا3", "lone-one", lone.Id), ("كيا٣", "lone-one", lone.Id), ("علي٢", "open-sesame", arabic.Id), ("علی۲", "another-one", persian.Id),
        })
        {
            var code = Message(await Post("login", guest, isGood: null, ("name", typed), ("password", password)))!.Split(':')[^1];
            Assert.Equal(owner, Host.World.Accounts.FindOwner(TokenKind.AuthorizeCode, code));
        }
    }

    /// <summary>
    /// Treating an unknown name differently here would tell a guesser which names are real, so both
    /// go through the same steps.
    /// </summary>
    [Fact]
    public async Task Guesses_at_one_name_wait_after_five_failures_whether_the_name_exists_or_not()
    {
        var ((_, owner), (_, guesser)) = (await Visitor(), await Visitor());
        await Post("link", owner, isGood: true, ("name", "negar"), ("password", "open-sesame"));
        foreach (var name in (string[])["negar", "nobody"])
        {
            for (var guess = 0; guess < 5; guess++)
                Assert.Equal(WrongLogin, Notice(await SignIn(guesser, name, $"guess-{guess}")));
            // The sixth try is turned away although its password is right for "negar", and
            // capitals do not give a fresh count. The clock has not moved, so the full 30 seconds
            // are left.
            Assert.Contains("30 ثانیه", Notice(await SignIn(guesser, name.ToUpperInvariant(), "open-sesame")));
        }

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.StartsWith("0;url=app:login:", Message(await SignIn(guesser, "negar", "open-sesame", isGood: null)));
        // After the successful login a wrong guess is judged at once. "nobody" had no success, so
        // its sixth failure brings a wait of 60 seconds.
        Assert.Equal(WrongLogin, Notice(await SignIn(guesser, "negar", "guess")));

        // Each failure past the fifth doubles the wait.
        Assert.Equal(WrongLogin, Notice(await SignIn(guesser, "nobody", "guess")));
        Assert.Contains("60 ثانیه", Notice(await SignIn(guesser, "nobody", "guess")));
    }

    /// <summary>
    /// Works on Guesses directly, without a server. Begin returns the time still to wait, zero
    /// meaning that the try may go on, and a try counts as a failure unless something clears it.
    /// </summary>
    [Fact]
    public void A_try_costs_the_same_beside_many_names_tried_and_a_wait_outlasts_the_forgetting_of_the_others()
    {
        var (few, many) = (Filled(1_000), Filled(40_000));
        var (fewCost, manyCost) = Costs.InTurns(() => Try(few.Guesses), () => Try(many.Guesses), rounds: 15);
        // Forty times as many names may cost at most three times as much, which a walk through
        // them all on each try would exceed. The half millisecond absorbs noise when both times
        // are tiny.
        Assert.True(manyCost < 3 * fewCost + 0.5, $"{fewCost:F2} ms for 200 tries beside 1,000 names, {manyCost:F2} ms beside 40,000");

        // A stranger's failures at one name are kept while those at the names tried before them are forgotten.
        var (time, guesses) = few;
        time.Advance(TimeSpan.FromMinutes(10));
        // Four tries, one short of the limit, made ten minutes after the names that fill the
        // table.
        for (var guess = 0; guess < 4; guess++)
            Assert.Equal(TimeSpan.Zero, guesses.Begin("negar", asker: 7));
        time.Advance(TimeSpan.FromMinutes(6));
        // Two hundred new names give the table occasion to forget old ones. The four failures, now
        // six minutes old, must survive it: the next try is the fifth and passes, and the sixth
        // has to wait.
        Try(guesses);
        Assert.Equal(TimeSpan.Zero, guesses.Begin("negar", asker: 7));
        Assert.Equal(TimeSpan.FromSeconds(30), guesses.Begin("negar", asker: 7));
        time.Advance(TimeSpan.FromMinutes(16));
        Try(guesses);
        // One zero would prove little, as the 30 seconds are over anyway. Had the five failures
        // still counted, the first try would be the sixth failure and the second would meet a wait
        // of 60 seconds.
        Assert.Equal((TimeSpan.Zero, TimeSpan.Zero), (guesses.Begin("negar", asker: 7), guesses.Begin("negar", asker: 7)));

        static (FakeTimeProvider Time, Guesses Guesses) Filled(int names)
        {
            var time = new FakeTimeProvider();
            var guesses = new Guesses(time);
            for (var name = 0; name < names; name++)
                guesses.Begin($"name-{name}", asker: name);
            return (time, guesses);
        }

        static void Try(Guesses guesses)
        {
            // Random names, so that repeated rounds never hit an earlier one and run into a wait.
            for (var guess = 0; guess < 200; guess++)
                guesses.Begin($"new-{Guid.NewGuid()}", asker: guess);
        }
    }

    [Fact]
    public async Task A_strangers_guesses_keep_only_the_stranger_waiting_and_many_strangers_together_slow_everyone()
    {
        var ((_, owner), (_, stranger)) = (await Visitor(), await Visitor());
        await Post("link", owner, isGood: true, ("name", "negar"), ("password", "open-sesame"));
        // The clock stands still, so the first five guesses are judged and the other six only meet
        // the wait. Both are refusals, which is what SignIn expects by default.
        for (var guess = 0; guess < 11; guess++)
            await SignIn(stranger, "negar", $"guess-{guess}");
        Assert.Contains("ثانیه", Notice(await SignIn(stranger, "negar", "open-sesame")));
        // A visitor who has not guessed yet gets in at once, so nobody can lock the owner out by
        // guessing from one account.
        Assert.StartsWith("0;url=app:login:", Message(await SignIn((await Visitor()).Token, "negar", "open-sesame", isGood: null)));

        // Fifty failures at one name, whoever tried, and the name waits for everybody.
        var strangers = await Task.WhenAll(Enumerable.Range(0, 10).Select(async _ => (await Visitor()).Token));
        await Task.WhenAll(strangers.Select(async token =>
        {
            // Five each keeps every stranger within their own limit, so all fifty are judged and
            // only the shared count can stop the next one.
            for (var guess = 0; guess < 5; guess++)
                Assert.Equal(WrongLogin, Notice(await SignIn(token, "nobody", $"guess-{guess}")));
        }));
        Assert.Contains("30 ثانیه", Notice(await SignIn((await Visitor()).Token, "nobody", "guess")));
    }

    /// <summary>
    /// With a single queue for hashes the owner's login would wait behind the sprayer's 24. With
    /// turns by account it waits for a few at most, hence the bound of four times the lone login.
    /// </summary>
    [Fact]
    public async Task One_accounts_many_tries_at_once_wait_their_own_turn_at_the_hashes()
    {
        var ((_, owner), (_, device), (_, sprayer)) = (await Visitor(), await Visitor(), await Visitor());
        await Post("link", owner, isGood: true, ("name", "negar"), ("password", "open-sesame"));
        var alone = await Costs.Time(() => SignIn(device, "negar", "open-sesame", isGood: null));

        // Each at a new name, so that no guess waits: every one of them costs a hash.
        var spraying = Enumerable.Range(0, 24).Select(index => SignIn(sprayer, $"new{index}", "guess")).ToList();
        // Gives the tries time to reach the hashing before the owner's login joins them.
        await Task.Delay(TimeSpan.FromMilliseconds(50));
        var beside = await Costs.Time(() => SignIn(device, "negar", "open-sesame", isGood: null));
        await Task.WhenAll(spraying);
        Assert.True(beside < 4 * alone, $"{beside:F0} ms for the owner's login beside 24 tries at once, {alone:F0} ms alone");
    }

    /// <summary>
    /// Few rounds are timed per name, because after five failures a guess is refused without a hash
    /// and would spoil the measure.
    /// </summary>
    [Fact]
    public async Task Every_refused_login_costs_one_hash_in_turn_and_a_refused_link_costs_none()
    {
        var ((_, owner), (_, guest)) = (await Visitor(), await Visitor());
        await Post("link", owner, isGood: true, ("name", "negar"), ("password", "open-sesame"));

        // The same work for a name that does not exist, so that names cannot be told by the time of a refusal.
        var (known, unknown) = await Costs.InTurns(() => SignIn(guest, "negar", "guess"), () => SignIn(guest, "nobody", "guess"), rounds: 3);
        // Only a faster refusal of the unknown name would betray it, so there is no upper bound.
        // Half leaves room for noise.
        Assert.True(unknown > known / 2, $"{known:F1} ms for a name that exists, {unknown:F1} ms for one that does not");

        var taken = await Costs.Time(() => Post("link", guest, isGood: false, ("name", "negar"), ("password", "open-sesame")));
        // The taken name must be noticed before the password is hashed, or refused links would be
        // a cheap way to keep the server busy.
        Assert.True(taken < known / 3, $"{taken:F1} ms to refuse a taken name, {known:F1} ms to hash");

        // Hashing takes turns, so that many guesses at once leave the other cores to the game.
        var together = await Costs.Time(() => Task.WhenAll(Enumerable.Range(0, 12).Select(index => SignIn(guest, $"name{index}", "guess"))));
        Assert.True(together > 3 * known, $"{together:F1} ms for 12 guesses at once, {known:F1} ms for one");
    }

    /// <summary>
    /// Holds the store's lock while more requests wait for it than the thread pool has threads at
    /// the start. On 8 cores that is 48 requests, half of them login forms.
    /// </summary>
    [Fact]
    public async Task A_flood_of_platform_requests_waits_for_the_store_without_taking_the_threads_of_the_game()
    {
        var (bot, token) = await Visitor();
        var flood = 4 * Environment.ProcessorCount + 16;
        using var store = new HeldLock(Host.World.Gate);
        var requests = Enumerable.Range(0, flood).Select(index => index % 2 == 0
            ? http.GetAsync(Address("login", token))
            : http.PostAsync(Address("login", token), new FormUrlEncodedContent([new("name", "negar"), new("password", $"guess-{index}")])))
            .ToList();
        // Real time for the requests to reach the lock, so that the ping is tried while they wait.
        await Task.Delay(TimeSpan.FromSeconds(1));

        // A ping needs a thread but not the store: it is answered at once unless the waiting requests hold the threads.
        var ping = bot.Client.Ping();
        var answered = await Task.WhenAny(ping, Task.Delay(TimeSpan.FromSeconds(3))) == ping;
        // Released before the assertion, since the requests below can finish only with the store
        // free. The using releases it once more at the end.
        store.Dispose();
        Assert.True(answered, $"a ping went unanswered while {flood} platform requests waited for the store");

        var pages = await Task.WhenAll(requests.Select(async request =>
            new HtmlParser().ParseDocument(await (await request).EnsureSuccessStatusCode().Content.ReadAsStringAsync())));
        var notices = pages.Select(Notice).Where(notice => notice is not null).ToList();
        // The forms all come from one account and one name, so exactly five are judged and the
        // rest told to wait: with 24 forms, 5 and 19. More than five would mean that tries at once
        // slip past the count.
        Assert.Equal((5, flood / 2), (notices.Count(notice => notice == WrongLogin), notices.Count));
    }

    [Fact]
    public async Task What_a_player_wrote_stays_text()
    {
        // Closes an attribute and its tag, then opens a link that would log the player out, if a
        // page wrote it without escaping.
        const string Trap = "\"><a href=app:logout>";
        var (bot, token) = await Visitor();
        Probe.Edit(bot.Id, player => player.Name = Trap);

        var refused = await Post("link", token, isGood: false, ("name", Trap));
        // The parser undoes the escaping, so an equal value means that the whole text stayed
        // inside the attribute. The heading below checks the same for text between tags.
        Assert.Equal(Trap, refused.QuerySelector("input")!.GetAttribute("value"));
        var linked = await Post("link", token, isGood: true, ("name", "negar"), ("password", "open-sesame"));
        Assert.Equal(Trap, linked.QuerySelector("h2")!.TextContent);
    }

    [Fact]
    public async Task An_invite_pays_both_friends_once_and_the_shop_takes_only_what_is_there()
    {
        var ((host, hostToken), (friend, friendToken)) = (await Visitor(), await Visitor());
        var code = ("code", PlatformRules.InviteCode(host.Id));
        // Refused while the friend has no platform name. The next line gives one directly in the
        // store, and the same code is then good.
        await Post("invited", friendToken, isGood: false, code);
        Probe.Edit(friend.Id, player => player.PlatformName = "friend");
        // A player's own code and a number that is merely close to a real code are refused, and
        // neither uses up the friend's one invitation.
        await Post("invited", friendToken, isGood: false, ("code", PlatformRules.InviteCode(friend.Id)));
        await Post("invited", friendToken, isGood: false, ("code", $"{long.Parse(code.Item2) + 1}"));
        // The code typed in Persian digits, as a Persian keyboard gives them: each digit moves by
        // the same distance, so '7' becomes '۷'.
        await Post("invited", friendToken, isGood: true, ("code", string.Concat(code.Item2.Select(digit => (char)(digit - '0' + '۰')))));
        await Post("invited", friendToken, isGood: false, code);
        // The friend is paid 50 at once, while the host only gains a friend to collect for;
        // collecting then pays 100 and empties the count.
        Assert.Equal(("1", 50), (await Api(Referrals, hostToken), Probe.Amount(friend.Id, ResourceItemDto.VelnoraCoin)));

        await Post("collect", hostToken, isGood: true);
        await Post("collect", hostToken, isGood: false);
        Assert.Equal(("0", 100), (await Api(Referrals, hostToken), Probe.Amount(host.Id, ResourceItemDto.VelnoraCoin)));

        var coins = Probe.Amount(host.Id, ResourceItemDto.Coin);
        await Post("buy", hostToken, isGood: true, ("offer", "1"));
        await Post("buy", hostToken, isGood: false, ("offer", "1"));
        // The offer costs exactly the 100 collected and gives 500 coins. The second purchase finds
        // nothing to pay with and must change neither amount.
        Assert.Equal((0, coins + 500), (Probe.Amount(host.Id, ResourceItemDto.VelnoraCoin), Probe.Amount(host.Id, ResourceItemDto.Coin)));
    }

    [Fact]
    public async Task No_page_has_a_dead_link_or_picture()
    {
        var (bot, token) = await Visitor();
        // Crawled once without and once with a platform name, as the pages may offer different
        // links. The second crawl has its own set, or it would stop at the first address.
        await Crawl(Address("profile", token), []);
        Probe.Edit(bot.Id, player => player.PlatformName = "negar");
        HashSet<string> seen = [];
        await Crawl(Address("profile", token), seen);
        // Guards against a crawl that passes because it found hardly any links.
        Assert.Superset(new HashSet<string> { Host.RouterUrl + "/terms", Address("referral", token), Address("logout", token) }, seen);

        async Task Crawl(string address, HashSet<string> visited)
        {
            // What remains of "app:" links are commands to the game, with nothing to fetch. Adding
            // each address before it is fetched ends the crawl when pages link to each other.
            if (address.StartsWith("app:") || !visited.Add(address))
                return;
            // This is the check itself: a failing status throws, and so fails the test.
            var page = new HtmlParser().ParseDocument(await http.GetStringAsync(address));
            // Pages address the server from its root, so its URL is put in front. Links that the
            // game opens in a browser lose their prefix and are followed like the rest.
            foreach (var target in page.QuerySelectorAll("a, img").Select(link => link.GetAttribute("href") ?? link.GetAttribute("src")!))
                await Crawl(target.StartsWith('/') ? Host.RouterUrl + target : target.Replace("app:open_url:", ""), visited);
        }
    }

    /// <summary>
    /// Null both without a notice and with a good one.
    /// </summary>
    private static string? Notice(IHtmlDocument page) => page.QuerySelector(".bad")?.TextContent;

    /// <param name="isGood">False for a refusal; null for a login, which carries no notice.</param>
    private Task<IHtmlDocument> SignIn(string token, string name, string password, bool? isGood = false) =>
        Post("login", token, isGood, ("name", name), ("password", password));

    /// <summary>
    /// The target of the page's redirect, which hands a login over to the game, or null when the
    /// page stays where it is.
    /// </summary>
    private static string? Message(IHtmlDocument page) => page.QuerySelector("meta[http-equiv]")?.GetAttribute("content");

    /// <summary>
    /// Makes a new account past the tutorial and asks for its token over the game connection. The
    /// token comes as a push, so it is awaited apart from the request.
    /// </summary>
    private async Task<(Bot Bot, string Token)> Visitor()
    {
        var bot = await NewPlayer();
        await bot.Tell("Hub/GetAccessToken");
        return (bot, (await bot.NextPush<VPAuthResponseDto>("Hub/GetAccessToken")).AccessToken);
    }

    /// <summary>
    /// Also compared with links found in pages, so its form must match what the server writes.
    /// </summary>
    private string Address(string page, string token) => $"{Host.RouterUrl}/platform/{page}?linkedToken={token}";

    private async Task<string> Api(string path, string token)
    {
        var response = await http.SendAsync(
            new(HttpMethod.Get, $"{Host.RouterUrl}/platform/{path}") { Headers = { Authorization = new("Bearer", token) } });
        // Gives the body or the name of the status, so that a test can compare either with one
        // string.
        return response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync() : $"{response.StatusCode}";
    }

    /// <param name="isGood">The kind of notice that the answer must carry; null for none.</param>
    private async Task<IHtmlDocument> Post(string action, string token, bool? isGood, params (string Name, string Value)[] fields)
    {
        var response = await http.PostAsync(Address(action, token), new FormUrlEncodedContent(fields.ToDictionary()));
        var page = new HtmlParser().ParseDocument(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
        // Refusals arrive with a successful status, so only the notice tells them apart. Without a
        // notice the expression is null, which matches a null isGood alone.
        Assert.Equal(isGood, page.QuerySelector(".good, .bad")?.ClassList.Contains("good"));
        return page;
    }
}
