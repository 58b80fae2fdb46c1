/*
 * Plays through wooden chests and the crown chest, from the wallet to the claimed prize. Each test
 * grants the resources through WithChests or WithCrowns before the player reaches the menu,
 * disturbs the line where needed, and then taps as a player would. It ends by comparing the game's
 * wallet with the server's, since a chest must be paid for once and pay once, whatever goes wrong
 * in between.
 */
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Journeys;

public sealed class ChestJourneys
{
    private const string OpenRoute = "Chest/Open", CrownsRoute = "CrownChestProgression/ExchangeCrownsToCrownChest";

    /// <summary>
    /// Two kinds of impatience are tried: a tap and Back before the chest is touched must send
    /// nothing, and the same while the reply is under way must not open another.
    /// </summary>
    [Fact]
    public void One_of_three_chests_opens_at_a_tap_and_no_impatience_opens_a_second()
    {
        using var player = WithChests(3);
        player.Sees<ChestDialog>();
        player.TapAt(default);
        player.Back();
        player.Sees("برای باز کردن ضربه بزن");
        Assert.Empty(player.Line.Sent(OpenRoute));

        // The reply takes a second, so the next tap and Back fall into the wait.
        player.Line.Delay(OpenRoute, 1);
        player.TapChest();
        player.TapAt(default);
        player.Back();
        player.Sees("دریافت");
        player.Wait(1);
        player.Shot("chest-open");
        Assert.Equal(3, player.Sees<ChestDialog>().Node.GetInSubtree<UserResourcePresenter>().Count());
        // The spot is remembered because the button may be gone by the second tap.
        var claim = player.Sees("دریافت").Node.WorldPosition;
        player.TapAt(claim);
        player.TapAt(claim);

        player.RestsWithTheServersWallet();
        // Three were granted and one was opened.
        Assert.Equal(2, player.Probe.Amount(player.Id, WoodenChest));
    }

    /// <summary>
    /// The server takes the chest when it is opened, so leaving the prize unclaimed, by Back or by
    /// a lost connection, must neither lose it nor pay it twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_chest_pays_once_though_its_button_is_never_pressed(bool losesConnection)
    {
        using var player = WithChests(1);
        player.TapChest();
        player.Sees("دریافت");
        if (losesConnection)
            player.LosesConnectionAndReturns();
        else
            player.Back();

        player.RestsWithTheServersWallet();
        Assert.Equal(0, player.Probe.Amount(player.Id, WoodenChest));
    }

    /// <summary>
    /// There are two ways to fail: the server refuses to open a listed chest, or the login's list
    /// of chests arrives empty, so there is nothing to tap and no error to dismiss.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_that_cannot_be_opened_stays_in_the_wallet(bool isListed)
    {
        using var player = WithChests(1, player =>
        {
            if (!isListed)
                player.Line.Tamper("User/Login", login => login["Chests"]!.AsArray().Clear());
        });
        if (isListed)
        {
            player.Line.Refuse(OpenRoute);
            player.TapChest();
            player.DismissError();
        }

        player.Wait(0.5);
        player.Shot("chest-failed");
        player.Tap("ادامه");
        player.RestsWithTheServersWallet();
        // The game's own wallet is asked here; the line above has compared it with the server's.
        Assert.Equal(1, player.Assets.Player.Wallet.GetResourceAmount(WoodenChest));
    }

    /// <summary>
    /// The first listed chest is given the key of a prize package, and it must still open and pay.
    /// </summary>
    [Fact]
    public void A_chest_whose_package_is_no_chest_still_opens()
    {
        using var player = WithChests(1, player =>
            player.Line.Tamper("User/Login", login => login["Chests"]![0]!["AddressableKey"] = "prize-coins"));
        player.TapChest();
        player.Sees("دریافت");
        player.Wait(1);
        player.Shot("chest-gift-box");
        player.ClaimIn<ChestDialog>();
        player.RestsWithTheServersWallet();
    }

    /// <summary>
    /// The label puts the price first: 10/7 is seven crowns of ten. Tapping explains the chest and
    /// must send no exchange.
    /// </summary>
    [Fact]
    public void The_crown_chest_explains_itself_until_it_is_full()
    {
        using var player = WithCrowns(7);
        player.Sees("10/7");
        player.Tap("صندوق تاج");
        Assert.True(player.Sees<CrownChestInfoDialog>().Reads("10/7"));
        player.Shot("crown-chest-info");
        player.Tap("متوجه شدم");
        player.RestsWithTheServersWallet();
        Assert.Empty(player.Line.Sent(CrownsRoute));
    }

    /// <summary>
    /// Twelve crowns show as 10/10, and a chest costs ten, so two remain. The refused first try
    /// must take nothing, which the wallet check before the second try proves.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Crowns_are_taken_only_for_a_chest_and_always_for_one(bool hasNextProgression)
    {
        using var player = WithCrowns(12);
        player.Sees("10/10");
        player.Line.Refuse(CrownsRoute);
        player.Tap("صندوق تاج");
        player.DismissError();
        player.RestsWithTheServersWallet();

        // The server has made the exchange, but its reply names no next progression. The chest
        // must open all the same, and the icon then leaves the menu.
        if (!hasNextProgression)
            player.Line.Garble(CrownsRoute, """{"Result":null}""");
        player.Tap("صندوق تاج");
        player.TapChest();
        player.ClaimIn<ChestDialog>();

        player.RestsWithTheServersWallet();
        Assert.Equal(2, player.Probe.Amount(player.Id, Crown));
        Assert.Equal(hasNextProgression, player.Shows("10/2"));
        Assert.Equal(hasNextProgression, player.All<CrownChestHomeIcon>().Any());
        // Of the two tries, only the one that succeeded may be reported.
        Assert.Single(player.QuitAndReadAnalytics(), line => line.Contains("CrownProgression"));
    }

    /// <summary>
    /// At the expiry the server's count drops to 0 at once, while the game asks a few seconds
    /// later. If that request is refused, the game goes on showing its seven crowns.
    /// </summary>
    [Theory]
    [InlineData(false, "10/0")]
    [InlineData(true, "10/7")]
    public void Crowns_expire_only_on_the_servers_word(bool isRefused, string shown)
    {
        const string Route = "CrownChestProgression/GetUserCrownChest";
        using var player = WithCrowns(7);
        if (isRefused)
            player.Line.Refuse(Route);

        player.Table.Skip(player.Probe.Player(player.Id).CrownsExpire - player.Table.Clock.GetUtcNow());
        player.Wait(2);
        // Two seconds after the expiry nothing has been asked yet, and the wallets must still pass
        // as equal.
        Assert.Empty(player.Line.Sent(Route));
        Assert.Equal(0, player.Probe.Amount(player.Id, Crown));
        player.AssertWalletMatchesServer();
        player.Wait(3);

        Assert.Single(player.Line.Sent(Route));
        Assert.True(player.Sees<CrownChestHomeIcon>().Reads(shown));
        // Once the game has asked, crowns it still holds are a difference again.
        Assert.Equal(isRefused, player.WalletDifference() is not null);
    }

    private static Player WithCrowns(int count) => Player.InMenu(arrange: player => player.Probe.Grant(player.Id, Crown, count));

    /// <summary>
    /// The arrangement runs before the player is in the menu, early enough to tamper with the
    /// login.
    /// </summary>
    private static Player WithChests(int count, Action<Player>? arrange = null) => Player.InMenu(arrange: player =>
    {
        player.Probe.Grant(player.Id, WoodenChest, count);
        arrange?.Invoke(player);
    });
}
