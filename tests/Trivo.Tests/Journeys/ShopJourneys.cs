/*
 * Plays the shop, both in the menu and inside a game: free items that return after an interval,
 * and exchanges that ask for confirmation. InShop and InGameShop open it, and the journeys then
 * refuse, delay, garble or tamper with replies on the line to upset the order in which grants and
 * wallets arrive. Nearly all end by comparing the game's wallet with the server's, so a reward
 * that is lost or counted twice shows up. The expected amounts build on a starting wallet of 500
 * coins and 20 gems.
 */
using System.Text.Json.Nodes;
using Trivo.Engine.Loop;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Journeys;

public sealed class ShopJourneys
{
    /// <summary>
    /// The labels by which ShopButton finds an offer: free coins, free gems, a handful of coins and
    /// the pack of power-ups.
    /// </summary>
    private const string FreeCoins = "سکه‌ی رایگان", FreeGems = "الماس رایگان", FewCoins = "یک مشت سکه", PowerUps = "بسته‌ی کمکی";
    private const string ClaimRoute = "Shop/ConsumeFreeItem", ExchangeRoute = "ResourceExchange/Exchange";

    [Fact]
    public void A_free_item_pays_and_comes_back_after_its_interval_even_across_a_restart()
    {
        using var player = InShop();
        player.Shot("shop");
        player.Tap(player.ShopButton(FreeCoins));
        player.Sees<RewardDialog>();
        player.Shot("shop-reward");
        player.ClaimIn<RewardDialog>();
        player.RestsWithTheServersWallet();
        Assert.Equal(600, player.Probe.Amount(player.Id, Coin));

        player.Restart();
        player.Reaches(Scene.MainMenu);
        player.Tap("فروشگاه");
        // Almost the whole four hours are left, so the countdown goes on from the claim and does
        // not begin anew with the restart.
        player.Sees("3 ساعت و 59 دقیقه");
        player.Wait(0.5);
        player.Shot("shop-counting");
        Assert.False(player.CanTap(player.ShopButton(FreeCoins)));

        player.Table.Skip(TimeSpan.FromHours(4));
        player.Tap(player.ShopButton(FreeCoins));
        player.ClaimIn<RewardDialog>();
        player.RestsWithTheServersWallet();
        // Two claims of 100 on top of 500.
        Assert.Equal(700, player.Probe.Amount(player.Id, Coin));
    }

    [Fact]
    public void A_refused_deal_changes_nothing_and_can_be_tried_again()
    {
        using var player = InShop();
        // Each refusal is spent on one call, so the second try at the free coins goes through.
        player.Line.Refuse(ClaimRoute);
        player.Line.Refuse(ExchangeRoute);

        player.Tap(player.ShopButton(FreeCoins));
        player.DismissError();
        player.Tap(player.ShopButton(FewCoins));
        player.Wait(0.5);
        player.Shot("shop-confirm");
        player.Tap("بله");
        player.DismissError();
        player.RestsWithTheServersWallet();

        player.Tap(player.ShopButton(FreeCoins));
        player.ClaimIn<RewardDialog>();
        player.RestsWithTheServersWallet();
        // Only the repeated claim has paid. The refused exchange has taken none of the 20 gems.
        Assert.Equal((600, 20), (player.Probe.Amount(player.Id, Coin), player.Probe.Amount(player.Id, Gem)));
    }

    /// <summary>
    /// The first reply is valid JSON without a result; the second breaks off in the middle of a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"Result\":tr")]
    public void A_deal_whose_reply_is_useless_reaches_the_wallet_all_the_same(string reply)
    {
        using var player = InShop();
        player.Line.Garble(ExchangeRoute, reply);
        // Fetching the home data fails once as well, hence two errors to dismiss. The 250 coins
        // must still reach the wallet.
        player.Line.Refuse("Home/GetData");
        player.Tap(player.ShopButton(FewCoins));
        player.Tap("بله");
        player.DismissError();
        player.DismissError();
        player.Wait(0.5);
        player.RestsWithTheServersWallet();
        Assert.Equal(750, player.Probe.Amount(player.Id, Coin));
    }

    [Fact]
    public void Coins_in_the_air_are_not_added_to_a_wallet_that_the_server_has_just_sent()
    {
        using var player = InShop();
        player.Tap(player.ShopButton(FreeCoins));
        player.ClaimIn<RewardDialog>();
        // Stops when the first coins have landed and others may still be flying. The wallet
        // fetched next already holds all of them, so late arrivals must not be added on top.
        player.WaitUntil(() => player.Assets.Player.Wallet.GetResourceAmount(Coin) > 500);
        player.Awaits(player.Assets.Server.User.GetHomeData());
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void An_item_in_both_sections_is_claimed_and_paid_once_and_needs_no_known_picture()
    {
        using var player = InShop(arrange: player => player.Line.Tamper("User/Login", login =>
        {
            // Changes only what the game is told: the first free item gets an unknown picture and
            // 3 gems more than the server will pay.
            var item = login["ShopFreeItems"]![0]!;
            item["AddressableKey"] = "from-a-newer-version";
            item["ResourceChanges"]!.AsArray().Add(new JsonObject { ["ResourceItem"] = (int)Gem, ["Amount"] = 3 });
        }));
        var tiles = player.All<FreeShopItem>().Where(tile => tile.Reads(FreeCoins)).ToList();
        Assert.Equal(2, tiles.Count);
        player.Shot("shop-unknown-picture");

        player.Line.Delay(ClaimRoute, 1);
        player.Tap(tiles[0]);
        // Both tiles stand for the same item, so a claim under way on one must block the other.
        Assert.False(player.CanTap(tiles[1]));
        // The server knows nothing of the 3 gems added to the login reply, so they are granted
        // here to make the wallets comparable.
        player.Probe.Grant(player.Id, Gem, 3);
        // One claim with two kinds of resource, so there are two rewards to take.
        player.ClaimIn<RewardDialog>();
        player.ClaimIn<RewardDialog>();

        player.RestsWithTheServersWallet();
        Assert.DoesNotContain(tiles, tile => tile.RewardReady);
        Assert.Equal(2, player.QuitAndReadAnalytics().Count(line => line.Contains("Coin_Shop_Free")));
    }

    [Fact]
    public void Two_claims_at_once_share_one_dialog_and_the_back_key_loses_neither()
    {
        using var player = InShop();
        // The delays are used up in order: the first claim is answered after 1, the second after
        // 2, and the wait of 3 outlasts both.
        player.Line.Delay(ClaimRoute, 1);
        player.Line.Delay(ClaimRoute, 2);
        player.Tap(player.ShopButton(FreeCoins));
        player.Tap(player.ShopButton(FreeGems));
        player.Wait(3);
        Assert.Single(player.All<RewardDialog>());

        player.Back();
        player.RestsWithTheServersWallet();
        // 500 and 100 coins, 20 and 5 gems: Back closes the dialog, but both rewards are paid.
        Assert.Equal((600, 25), (player.Probe.Amount(player.Id, Coin), player.Probe.Amount(player.Id, Gem)));
    }

    [Fact]
    public void An_exchange_asks_first_and_hands_out_each_kind_in_turn_until_the_gems_run_out()
    {
        using var player = InShop();
        player.Drag(player.ShopButton(FewCoins), new(0, 700));
        player.Wait(1);
        player.Tap(player.ShopButton(PowerUps));
        player.Tap("خیر");
        player.Tap(player.ShopButton(PowerUps));
        player.Tap("بله");
        // The pack hands out its kinds in this order, each in a dialog that must be claimed before
        // the next.
        foreach (var name in new[] { "حذف گزینه", "تعویض سوال", "بُر زدن" })
        {
            player.Sees(name);
            player.ClaimIn<RewardDialog>();
        }
        player.RestsWithTheServersWallet();

        player.Tap(player.ShopButton(PowerUps));
        player.Sees("مقدار الماس کافی نیست");
        // A single exchange was sent: neither the declined one nor the one without enough gems
        // reached the server.
        Assert.Equal(["4"], player.Line.Sent(ExchangeRoute));
    }

    [Fact]
    public void A_reward_left_unclaimed_by_a_lost_connection_arrives_once()
    {
        using var player = InShop();
        player.Tap(player.ShopButton(FreeCoins));
        player.Sees<RewardDialog>();
        player.LosesConnectionAndReturns();
        // The reward is not claimed again after the return; the wallet that comes with the new
        // login must already contain it.
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void The_top_bars_coins_open_the_shop_at_the_offers()
    {
        using var player = Player.InMenu();
        player.TapIcon(ResourceArt.Coin);
        // Gives the shop time to scroll down to the offers.
        player.Wait(1.5);
        Assert.True(player.CanTap(player.ShopButton(FewCoins)));
        Assert.True(player.Sees<ScrollView>(view => view.Node.Name == "Shop").Offset > 0);
    }

    [Fact]
    public void In_a_game_a_grant_reaches_the_wallet_even_after_the_shop_was_closed()
    {
        using var player = InGameShop();
        player.Shot("shop-in-game");
        player.Tap(player.ShopButton(FewCoins));
        player.Tap("بله");
        player.ClaimIn<RewardDialog>();
        player.AssertWalletMatchesServer();

        // Without a time, the reply is held until Release, so the shop can be closed and reopened
        // while the claim is under way.
        player.Line.Delay(ClaimRoute);
        player.Tap(player.ShopButton(FreeCoins));
        player.CloseTopDialog();
        player.TapIcon(Icons.Plus);
        player.Sees<ShopDialog>();
        // The reopened shop must still know of the pending claim.
        Assert.False(player.CanTap(player.ShopButton(FreeCoins)));
        player.CloseTopDialog();
        player.Line.Release();
        player.ClaimIn<RewardDialog>();
        player.AssertWalletMatchesServer();
        // 500 at the start, 250 from the exchange and 100 from the free item.
        Assert.Equal(850, player.Probe.Amount(player.Id, Coin));
    }

    [Fact]
    public void A_grant_that_arrives_on_the_way_out_of_a_game_is_not_added_to_the_fresh_wallet()
    {
        using var player = InGameShop();
        player.Line.Delay(ClaimRoute);
        player.Tap(player.ShopButton(FreeCoins));
        player.CloseTopDialog();
        player.Line.Delay("Home/GetData", 1);
        // The order matters: the way home begins while the claim's reply is held, and the reply is
        // let go only then, so the grant arrives in the middle of the change of scene.
        player.Assets.Server.Loader.LoadHome();
        player.Line.Release();
        player.Reaches(Scene.MainMenu);
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void A_claim_whose_reply_is_overtaken_by_a_fresh_wallet_is_not_counted_twice()
    {
        using var player = InShop();
        player.Line.Delay(ClaimRoute, 2);
        player.Tap(player.ShopButton(FreeGems));
        // Asked for after the claim but answered before it, so this wallet already includes the
        // gems that the late reply announces. It is not awaited, as the claim must go on
        // meanwhile.
        player.Assets.Server.User.GetHomeData().Forget();

        player.ClaimIn<RewardDialog>();
        player.Wait(3);

        player.RestsWithTheServersWallet();
    }

    /// <summary>
    /// In a game the shop is a dialog behind the plus icon, not a page of the menu.
    /// </summary>
    private static Player InGameShop()
    {
        var player = Player.InBingoGame();
        player.TapIcon(Icons.Plus);
        player.Sees<ShopDialog>();
        return player;
    }

    /// <summary>
    /// The arrangement runs before the first frame, early enough to tamper with the login reply.
    /// </summary>
    private static Player InShop(Action<Player>? arrange = null)
    {
        var player = Player.InMenu(arrange: arrange);
        player.Tap("فروشگاه");
        player.Wait(0.5);
        return player;
    }
}
