/*
 * Follows the search for an opponent from the menu up to the pairing: cancelled early or late,
 * refused by the server, or crossed by a match that was just found. A search costs 50 coins once
 * the free play is spent, so the tests compare coins, free play and the server's wallet before and
 * after. `IsBackInTheMenu` holds the checks shared by the searches that end without a match.
 */
using GamePlay.BingoGamePlay;
using GamePlay.Pvp.Dialogs;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys;

public sealed class MatchSearchJourneys
{
    private const string Request = "PvpRealtime/MatchMake", Cancel = "PvpRealtime/CancelMatchMake";

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(5, false)]
    public void A_cancelled_search_gives_back_the_fee_or_the_free_play(int seconds, bool isFree)
    {
        using var player = Player.InMenu(arrange: isFree ? null : fresh => fresh.SpendFreeMatch());
        var coins = Coins(player);
        player.Search();
        player.Wait(seconds);
        player.Shot("match-search");
        // The fee leaves the shown balance as soon as the search starts, even when no request has
        // gone out yet.
        Assert.Equal(isFree ? coins : coins - 50, Coins(player));

        // The free cases leave by Back and the paid ones by the button, so both ways out are
        // covered.
        if (isFree)
            player.Back();
        else
            player.Tap("انصراف");
        Assert.Equal(coins, Coins(player));
        IsBackInTheMenu(player, isFree);
        // After one second nothing has been sent, so there is nothing to cancel; after five the
        // request is out and a cancel must follow it.
        Assert.Equal(seconds > 3 ? [Request, Cancel] : [], player.Line.Routes.Where(route => route.StartsWith("PvpRealtime")));
    }

    [Fact]
    public void A_search_that_the_server_refuses_says_so_and_can_be_left()
    {
        using var player = Player.InMenu(arrange: fresh => fresh.SpendFreeMatch());
        player.Line.Refuse(Request);
        player.Search();
        player.Sees("جستجو آغاز نشد");
        player.Shot("match-search-refused");
        player.Tap("انصراف");
        IsBackInTheMenu(player, isFree: false);
    }

    [Fact]
    public void A_cancel_that_fails_or_crosses_the_pairing_refunds_nothing()
    {
        using var player = Player.InMenu(arrange: fresh => fresh.SpendFreeMatch());
        player.Line.Refuse(Cancel);
        player.Line.Delay("PvpRealtime/MatchReady");
        player.Line.Delay(Cancel);
        player.Search();
        player.Wait(4);
        player.Tap("انصراف");
        player.DismissError();

        // The server has paired the player, but its message is held back, so the game still offers
        // to cancel. `Release` then lets the pairing and the cancel cross.
        player.WaitUntil(() => player.Probe.MatchState(player.Id) is not null);
        player.Tap("انصراف");
        player.Line.Release();
        player.Sees("حریف پیدا شد!");
        player.Wait(0.5);
        Assert.False(player.Shows("انصراف"));
        player.Reaches(Scene.Pvp);
        player.AssertWalletMatchesServer();
    }

    [Fact]
    public void The_rules_open_from_the_leaderboard()
    {
        using var player = Player.InMenu();
        player.OpenLeaderboard(MatchVerbs.Duel);
        player.TapIcon(Icons.Info);
        player.Sees("رودررو با یک حریف");
        // Three pages lead on with "next"; the fourth has "got it", which closes the dialog.
        for (var page = 1; page <= 4; page++)
        {
            player.Wait(0.5);
            player.Shot($"match-rules-{page}");
            player.Tap(page < 4 ? "بعدی" : "فهمیدم");
        }

        player.SeesNo<InfoDialog>();
    }

    private static int Coins(Player player) => player.Assets.Player.Wallet.GetResourceAmount(ResourceItemDto.Coin);

    private static void IsBackInTheMenu(Player player, bool isFree)
    {
        player.SeesNo<PvpMatchMakePanel>();
        // Long enough for a late pairing to pull the player into a match, if the search were still
        // alive on the server.
        player.Wait(10);
        Assert.Equal(Scene.MainMenu, player.Scene);
        var tournament = player.BannerOf(MatchVerbs.Duel).Tournament;
        Assert.Equal((false, isFree), (tournament.HasResumeGame, tournament.CanPlayFree()));
        player.AssertWalletMatchesServer();
    }
}
