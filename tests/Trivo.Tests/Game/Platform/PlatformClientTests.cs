/*
 * Exercises the platform's web pages, their messages and forms, and the coin balance, with
 * FakeSite as the server. The constructor installs the setup first, then initializes the platform
 * and subscribes to login and logout, so each test starts with the same token and an unlinked
 * account. Shared texts, login codes and logouts all end up in heard. Open loads a page, Tap
 * presses a label by its text, and RunUntil runs frames until the answer has come through.
 */
using Trivo.Engine.Devices;
using Trivo.Engine.Web;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using TrivoService.SharedClasses.DTO.Resource;
using VelnoraSDK;
using static VelnoraSDK.VelnoraPlatformManager;

namespace Trivo.Tests.Game.Platform;

public sealed class PlatformClientTests : StageTest
{
    /// <summary>
    /// The &amp; makes escaping visible in addresses, and "cret" occurs in both the raw and the
    /// escaped token, which lets the log check catch either.
    /// </summary>
    private const string Token = "se&cret", CoinPath = "/api/user/get-coin";

    private readonly FakeSite site = new();
    private readonly List<string> heard = [];

    public PlatformClientTests()
    {
        // RedirectFollower wraps the fake, so redirects it serves are judged as those of a real
        // server would be. The host's clock lets timeouts pass in simulated time.
        var fetcher = new WebFetcher(new HttpClient(new RedirectFollower(site)), Host.Clock);
        Setup = new PlatformSetup(new Urls("https://site.test", "https://dev.test/"), fetcher, new WebLook(), heard.Add);
        Initialize(Token, WebViews.Panel, PlatformStoreType.Myket, isLinkedToAccount: false, isDevelopmentMode: false);
        OnNewLoginReceived.Subscribe(code => heard.Add($"login {code}"));
        OnLogOutReceived.Subscribe(() => heard.Add("logout"));
    }

    private bool IsPanelUp => Scene.GetInSubtree<WebViewPanel>().Any();

    [Fact]
    public void A_page_address_lists_its_escaped_values_in_order()
    {
        // Development mode switches to the second address, whose trailing slash must not be
        // doubled.
        Initialize(Token, WebViews.Panel, PlatformStoreType.Myket, isLinkedToAccount: false, isDevelopmentMode: true);
        Assert.Equal(
            "https://dev.test/shop?sdkType=desktop&linkedToken=se%26cret&redirect=shop&top=0&bot=0&packageName=&version=1.0.0"
            + "&sdkVersion=1.3.0&platform=android&buildStore=Myket",
            CreateWebUrl("shop"));
        // Above the safe area remain 2000 - 60 - 1880 = 60, the same as below it, and 60 of 2000
        // is 3 percent.
        Assert.Equal(new Notch(3, 3), Notch.Of(2000, safeBottom: 60, safeHeight: 1880));

        // After a reset, opening a page without a new Initialize throws.
        Reset();
        Assert.Throws<InvalidOperationException>(OpenShopPage);
    }

    /// <summary>
    /// Login without a code links the account but raises no login signal. An address that is not a
    /// web page is not opened, and an unknown message changes nothing.
    /// </summary>
    [Theory]
    [InlineData("close", false, false, null)]
    [InlineData("login", true, true, null)]
    [InlineData("login:c0de", false, true, "login c0de")]
    [InlineData("logout-now", false, false, "logout")]
    [InlineData("share_text:a%20b", true, false, "a b")]
    [InlineData("open_url:file:///etc/passwd", true, false, null)]
    [InlineData("dance", true, false, null)]
    public void A_message_has_its_effect_once(string message, bool staysOpen, bool isLinked, string? effect)
    {
        using var scope = Host.Runtime.Enter();
        Open($"<a href='app:{message}'>go</a>");
        Tap("go");
        // A message that closes the window has its effect later, not within the tap itself.
        if (!staysOpen)
            Assert.Empty(heard);
        Host.Run(1);
        Assert.Equal((staysOpen, isLinked), (IsPanelUp, IsLinkedToAccount));

        // Opening and hiding the window again would bring out an effect that was still pending;
        // SingleOrDefault throws if one arrived twice.
        Open("");
        HideWebView();
        Host.Run(1);
        Assert.Equal(effect, heard.SingleOrDefault());
        Assert.Empty(Host.Platform.Opened);
        // A login code must not reach the log.
        Assert.DoesNotContain(Host.Log, line => line.Text.Contains("c0de"));
    }

    [Fact]
    public void Another_site_gets_neither_the_window_nor_a_form_and_its_messages_are_not_taken()
    {
        using var scope = Host.Runtime.Enter();
        Open("<a href='https://other.test/x'>away</a><form method=post action='https://other.test/x'><button>send</button></form>");
        Tap("away");
        Tap("send");
        // The link goes to the platform's browser, while the form goes nowhere: one address was
        // opened, and the site saw just the request for the page.
        Assert.Equal("https://other.test/x", Assert.Single(Host.Platform.Opened).AbsoluteUri);
        Assert.Single(site.Asked);
        Host.Press(Key.Back);
        Host.Run(1);

        // The fake ignores the host, so this page is served for other.test. Its refresh asks for a
        // logout, which must be ignored because the page is from another site.
        site.Serve("/x", "<meta http-equiv=refresh content='0;url=app:logout'>");
        ShowWebView("https://other.test/x");
        Host.Run(2);
        Assert.True(IsPanelUp);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_form_hides_its_password_and_is_sent_once()
    {
        using var scope = Host.Runtime.Enter();
        // Held open, so the later presses arrive while the first submission is still under way.
        site.Hold("/in");
        Open("<form method=post action=/in><input type=hidden name=h value=1><input name=p type=password placeholder=p>"
            + "<button name=b value=2>send</button></form>");
        var field = Scene.GetInSubtree<TextField>().Single();
        Host.Tap(field.Node.WorldPosition);
        Host.Type("WWWW");
        using var wide = Host.Snapshot().Encode();
        // Same length as "WWWW" but much narrower letters, so equal pictures show that the mask
        // gives away no more than the number of characters.
        field.Text = "i&ii";
        using var narrow = Host.Snapshot().Encode();
        Assert.Equal(wide.ToArray(), narrow.ToArray());

        Host.Press(Key.Enter);
        Host.Press(Key.Enter);
        Tap("send");
        // The first request is the page, without a body. The single post carries the button's b=2
        // although Enter sent it, and the & in the password is escaped.
        Assert.Equal([null, "h=1&p=i%26ii&b=2"], site.Asked.Select(asked => asked.Body));
    }

    [Fact]
    public void A_slow_page_offers_a_way_out_until_it_arrives()
    {
        using var scope = Host.Runtime.Enter();
        var answer = site.Hold("/shop");
        OpenShopPage();
        // The button to close is absent after 3.3 seconds and present after 3.5, so the delay lies
        // between them.
        Host.Run(3.3);
        Assert.False(Shows("بستن"));
        Host.Run(0.2);
        Assert.True(Shows("بستن"));

        // The line break and spaces in the heading must shrink to one space, and the script's text
        // must not be shown.
        answer.SetResult(FakeSite.Ok("<h1>here\n  at last</h1><script>unseen</script>"));
        RunUntil(() => Shows("here at last"));
        Assert.False(Shows("بستن") || Shows("unseen"));
    }

    [Theory]
    [InlineData("missing", "HttpError from WebView: 404")]
    [InlineData("huge", "Error from WebView: ")]
    [InlineData("loop", "Error from WebView: Too many redirects.")]
    [InlineData("away", "Error from WebView: Redirected")]
    [InlineData("silent", "Error from WebView: The server took too long.")]
    public void A_page_that_fails_says_so_and_can_be_tried_again(string page, string logged)
    {
        using var scope = Host.Runtime.Enter();
        // One character past the limit, so the page is refused for its size. The page "missing"
        // gets no entry and so a 404.
        site.Serve("/huge", new string('x', WebFetcher.MaxBytes + 1));
        site.Redirect("/loop", "/loop");
        site.Redirect("/away", "https://other.test/");
        site.Hold("/silent");
        OpenPage(page);
        RunUntil(() => Shows("تلاش مجدد"));
        Assert.StartsWith(logged, Assert.Single(Host.Log).Text);
        Assert.DoesNotContain("cret", Host.Log[0].Text);
        // The redirect to another host is refused before any request goes there.
        Assert.All(site.Asked, asked => Assert.Equal("site.test", asked.Request.RequestUri!.Host));

        // The failed page now redirects within its own site, so the retry must ask the same
        // address again and follow it to "/moved".
        site.Redirect($"/{page}", "/moved");
        site.Serve("/moved", "back");
        Tap("تلاش مجدد");
        RunUntil(() => Shows("back"));
    }

    /// <summary>
    /// An answer without an amount, one that is not JSON and a 404 each raise the error and leave
    /// the wallet without coins; loading ends in every case.
    /// </summary>
    [Theory]
    [InlineData("""{"resourceId":1000,"amount":250}""", 250)]
    [InlineData("""{"resourceId":1000}""", null)]
    [InlineData("<html>", null)]
    [InlineData(null, null)]
    public void The_balance_stops_loading_whatever_the_answer(string? answer, int? balance)
    {
        using var scope = Host.Runtime.Enter();
        var wallet = new UserResources();
        var coins = new VelnoraCoinHandler(wallet);
        coins.OnError.Subscribe(() => heard.Add("error"));
        if (answer is not null)
            site.Serve(CoinPath, answer);

        coins.GetValueFromServer();
        RunUntil(() => !coins.IsLoading);

        Assert.Equal((balance, balance is null), (wallet.GetResource(ResourceItemDto.VelnoraCoin)?.Amount, heard.Contains("error")));
        // NonValidated gives the header text as it was sent, without parsing it.
        Assert.Equal($"Bearer {Token}", $"{site.Asked[0].Request.Headers.NonValidated["Authorization"]}");
    }

    [Fact]
    public void An_answer_for_the_last_account_is_dropped()
    {
        using var scope = Host.Runtime.Enter();
        var wallet = new UserResources();
        var (coins, answer) = (new VelnoraCoinHandler(wallet), site.Hold(CoinPath));
        coins.GetValueFromServer();
        // The reset comes while the request is held, so its 250 coins belong to the account
        // before.
        coins.Reset();
        answer.SetResult(FakeSite.Ok("""{"amount":250}"""));

        site.Serve(CoinPath, """{"amount":1}""");
        // A second, complete round trip gives the late answer time to do harm. The wallet must
        // stay at 0, and the dropped answer must not end the loading either.
        var later = GetCoinBalance();
        RunUntil(() => later.IsCompleted);
        Host.Run(1);
        Assert.Equal((true, 0), (coins.IsLoading, wallet.GetResourceAmount(ResourceItemDto.VelnoraCoin)));
    }

    /// <summary>
    /// Replaces what "/profile" serves, so it can be called again within a test, and returns once
    /// the page is active.
    /// </summary>
    private void Open(string html)
    {
        site.Serve("/profile", html);
        OpenProfilePage();
        RunUntil(() => Scene.GetInSubtree<WebView>().Single().IsActiveAndEnabled);
    }

    /// <summary>
    /// Compares the whole text of a label and skips hidden ones, so a label that is present but
    /// inactive does not count as shown.
    /// </summary>
    private Label? Find(string text) => Scene.GetInSubtree<Label>().FirstOrDefault(label => label.Text == text && label.IsActiveAndEnabled);

    private bool Shows(string text) => Find(text) is not null;

    /// <summary>
    /// The label must be on screen already; with no match this fails on null.
    /// </summary>
    private void Tap(string text) => Host.Tap(Find(text)!.Node.WorldPosition);

    /// <summary>Part of an HTTP call runs on other threads, so frames alone are no measure.</summary>
    private void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Host.Run(0.1);
        return condition();
    }, TimeSpan.FromSeconds(30)));
}
