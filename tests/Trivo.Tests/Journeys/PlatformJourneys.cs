/*
 * Covers the game's dealings with the platform: the account and shop pages in a `WebViewPanel`,
 * logging in and out, the home icons, and the token those pages need. Pages change things on the
 * server's side, and the game has to catch up when they close, so the tests compare counters and
 * wallets after each page. The private helpers open the account page from the settings, fill in
 * its form and wait for a text before taking a picture. `Line` spoils the game's calls to its
 * server, `Web` those to the platform's pages.
 */
using Trivo.Engine.Devices;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using Trivo.LocalServer.Platform;
using TrivoService.SharedClasses.DTO.Resource;
using VelnoraSDK;

namespace Trivo.Tests.Journeys;

public sealed class PlatformJourneys
{
    private const string TokenRoute = "Hub/GetAccessToken", Password = "open-sesame";

    [Fact]
    public void What_a_page_has_sold_reaches_the_counter_as_the_page_closes_over_the_settings()
    {
        using var player = Player.InMenu();
        OpenAccount(player);
        player.Sees("ساخت حساب");
        // Stands for a sale: the coins are added on the server while the page is open, and the
        // game learns of them only when it closes.
        player.Probe.Grant(player.Id, ResourceItemDto.Coin, 500);
        player.Back();
        player.SeesNo<WebViewPanel>();
        // The counter is found by its node's name, here `CoinCounter`, since other resources have
        // counters of the same type.
        var coins = player.All<UpdateResourceValue>().Single(shown => shown.Node.Name == $"{ResourceItemDto.Coin}Counter");
        player.WaitUntil(() => coins.Reads($"{player.Probe.Amount(player.Id, ResourceItemDto.Coin)}"), within: 2);
        // Closing the page must leave the settings beneath it open, and nothing else.
        Assert.IsType<SettingDialog>(Assert.Single(player.All<Velnora.DialogSystem.Dialog>()));
        player.AssertWalletMatchesServer();

        player.CloseTopDialog();
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void Linking_logging_out_and_logging_in_brings_the_same_player_back()
    {
        using var player = Player.InMenu(level: 4);
        var id = player.Id;
        OpenAccount(player);
        Shot(player, "ساخت حساب", "sign-up");
        SendCredentials(player, "negar", "short");
        Shot(player, "دست‌کم", "sign-up-refused");
        SendCredentials(player, "negar", Password);
        Shot(player, "حسابت ساخته شد", "account");
        player.Back();
        player.SeesNo<WebViewPanel>();
        Assert.IsType<SettingDialog>(Assert.Single(player.All<Velnora.DialogSystem.Dialog>()));
        Shot(player, "حساب من", "settings");

        player.Tap("حساب من");
        player.Tap("خروج از حساب");
        Shot(player, "خارج شو", "log-out");
        // Counted beforehand, because the game has already fetched its data once at the start.
        var fetches = player.Line.Sent("Home/GetData").Count;
        // Holds the new player's data back, so that the checks below see the state between the two
        // accounts: another id, no platform session and no platform coins.
        player.Line.Delay("Home/GetData");
        player.Tap("خارج شو");
        player.WaitUntil(() => player.Line.Sent("Home/GetData").Count == fetches + 1);
        Assert.NotEqual(id, player.Id);
        Assert.False(VelnoraPlatformManager.IsInitialized || VelnoraPlatformManager.IsLinkedToAccount);
        Assert.Equal(0, PlatformCoins(player));

        // The guest is spared the tutorials that stand between it and the settings.
        player.Probe.Edit(player.Id, guest =>
        {
            (guest.Level, guest.HasAcceptedTerms) = (2, true);
            foreach (var (key, value) in player.Probe.Player(id).Settings)
                guest.Settings[key] = value;
        });
        player.Restart();
        player.Reaches(Scene.MainMenu);
        LogIn(player);
        // The main menu is up before the login as well, so the change of profile has to be waited
        // for first.
        player.WaitUntil(() => player.Assets.Player.Profile.Value.UserId == id);
        player.Reaches(Scene.MainMenu);

        // Level 4 was given to the first player and level 2 to the guest, so the level tells whose
        // data was loaded.
        Assert.Equal((id, 4, 100), (player.Id, player.Assets.Player.Level.Value, PlatformCoins(player)));
        Assert.True(VelnoraPlatformManager.IsLinkedToAccount);
        player.AssertWalletMatchesServer();

        // Tokens and codes are 64 hexadecimal digits.
        Assert.DoesNotMatch($"[0-9a-f]{{64}}|{Password}", string.Join('\n', player.Host.Log));
    }

    [Fact]
    public async Task A_failed_exchange_keeps_the_account()
    {
        using var player = Player.InMenu();
        var id = player.Id;
        // The credentials are linked to another player directly on the server, so the platform
        // accepts them and only the game's exchange of the token fails.
        await new PlatformRules(player.Table.Server.World).Link(player.Probe.CreatePlayer().Id, "negar", Password);
        player.Line.Refuse("User/LoginWithVelnoraPlatformAccessToken");

        LogIn(player);
        player.Sees<ConnectionErrorDialog>();
        player.Back();

        // The account page offers to sign up again, so the failed login has not linked this player
        // to anything.
        player.Tap("اتصال");
        player.Sees("ساخت حساب");
        Assert.Equal((id, Scene.MainMenu), (player.Id, player.Scene));
    }

    [Fact]
    public void The_home_icons_show_the_platforms_numbers_and_follow_its_pages()
    {
        // The labels hold the groups of digits in reverse: 123,456 reads "456,123". The 200 for
        // two friends makes it "656,123", and the purchase of 100 then "556,123".
        using var player = Player.InMenu(arrange: start => start.Probe.Edit(start.Id, account =>
            (account.Wallet[ResourceItemDto.VelnoraCoin], account.InvitedFriends, account.PlatformName) = (123_456, 2, "negar")));
        Shot(player, "456,123", "home");
        // The dot is there as long as a reward waits to be collected, and gone afterwards.
        Assert.True(HasDot());

        player.Tap(player.Sees<ReferralHomeIcon>());
        Shot(player, "2 نفر", "referral");
        player.Tap("فرستادن");
        Shot(player, "کپی شد", "shared");
        Assert.Contains($"«{PlatformRules.InviteCode(player.Id)}»", player.Host.Platform.Clipboard);
        player.Tap("دریافت 200");
        Shot(player, "گرفتی", "collected");
        player.TapIcon(Icons.Close);
        player.Sees("656,123");
        Assert.False(HasDot());

        player.Tap(player.Sees<VelnoraCoinHomeIcon>());
        player.Tap("خرید");
        Shot(player, "خریدی", "shop");
        player.Back();
        player.Sees("556,123");
        player.Wait(1);
        Assert.False(player.Assets.Ui.Dialogs.IsShowingAnyDialog);

        // The page never loads and the platform's calls fail, so the panel first offers to close
        // and then reports the failure. The balance must stay at the last one known.
        player.Web.Hang("/platform/shop");
        player.Web.Break("/platform/api");
        player.Tap(player.Sees<VelnoraCoinHomeIcon>());
        Shot(player, "بستن", "slow");
        Shot(player, "صفحه باز نشد", "failed");
        player.TapIcon(Icons.Close);
        player.SeesNo<WebViewPanel>();
        player.Sees("556,123");

        bool HasDot() => player.Visible<Image>().Any(image => image.Node.Name == "ReferralDot");
    }

    [Fact]
    public void The_token_is_asked_for_every_ten_seconds_until_it_comes()
    {
        // Set before the game starts, so that its very first token is unreadable too.
        using var player = Player.InMenu(
            arrange: start => start.Line.Otherwise = route => route == TokenRoute ? new Mishap.Rewrite(_ => "[unreadable") : null);
        player.Tap(player.Sees<VelnoraCoinHomeIcon>());
        player.Wait(30);
        // Ten seconds apart, 30 seconds hold a first request and three more. Without a token no
        // page may open.
        Assert.Equal(4, player.Line.Sent(TokenRoute).Count);
        Assert.Empty(player.All<WebViewPanel>());

        player.Line.Otherwise = null;
        player.Wait(40);
        // One more request brings a good token and ends the asking; at the old pace 40 seconds
        // would have held about four.
        Assert.Equal((5, false), (player.Line.Sent(TokenRoute).Count, player.Assets.Platform.Coins.IsLoading));
    }

    private static int PlatformCoins(Player player) => player.Assets.Player.Wallet.GetResourceAmount(ResourceItemDto.VelnoraCoin);

    private static void OpenAccount(Player player)
    {
        player.TapIcon(Icons.Menu);
        player.Tap("اتصال");
    }

    /// <summary>
    /// Must wait for the login form, which `Shot` does, because the sign-up form comes first and
    /// has a name field too.
    /// </summary>
    private static void LogIn(Player player)
    {
        OpenAccount(player);
        player.Tap("قبلاً حساب ساخته‌ام");
        Shot(player, "حساب ندارم", "log-in");
        SendCredentials(player, "negar", Password);
    }

    /// <summary>
    /// Only the name field is looked up. Tab moves the focus on to the password, which is typed
    /// without naming a field, and Enter sends the form, so the order matters.
    /// </summary>
    private static void SendCredentials(Player player, string name, string password)
    {
        player.Type(player.Sees<TextField>(field => !field.IsSecret), name);
        player.Press(Key.Tab);
        player.Type(password);
        player.Press(Key.Enter);
    }

    /// <summary>
    /// Also a check: it fails if the text does not come. The half second lets the screen settle
    /// before the picture.
    /// </summary>
    private static void Shot(Player player, string text, string name)
    {
        player.Sees(text);
        player.Wait(0.5);
        player.Shot($"platform-{name}");
    }
}
