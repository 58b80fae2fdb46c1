/*
 * Checks that rewards the server owes are shown, claimed and paid exactly once, whether they wait
 * at login or are won in a game. Probe.Owe or Probe.Edit prepares the account before the game
 * starts, ClaimIn takes the reward from its dialog, and the wallet is compared with the server's
 * once the game is at rest.
 */
using Trivo.Game.Menu;
using TrivoService.SharedClasses.DTO.Resource;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;
using static TrivoService.SharedClasses.DTO.Resource.TransactionSourceItemDto;

namespace Trivo.Tests.Journeys;

public sealed class RewardJourneys
{
    [Theory]
    [InlineData("claims")]
    [InlineData("goes back")]
    [InlineData("loses the connection")]
    public void A_level_up_pays_once_however_it_is_left(string way)
    {
        using var player = Player.InMenu(arrange: player => player.Probe.Owe(player.Id, LevelUp, new() { [Coin] = 150, [Gem] = 5, [ShufflePowerUp] = 1 }));
        player.Sees<LevelUpDialog>();
        player.Shot("level-up");
        // After the reconnection this case goes on to claim, as the first one does; only "goes
        // back" leaves the dialog without claiming.
        if (way == "loses the connection")
            player.LosesConnectionAndReturns();

        if (way == "goes back")
            player.Back();
        else
            player.ClaimIn<LevelUpDialog>();

        player.RestsWithTheServersWallet();
        // The account starts with 500 coins, and 150 paid once make 650; a second payment would
        // give 800.
        Assert.Equal(650, player.Probe.Amount(player.Id, Coin));
    }

    [Fact]
    public void A_level_up_won_in_a_game_reaches_the_header_when_its_flight_lands_after_the_leaderboard()
    {
        // With 99 experience already, what this one game earns must be enough for level 3.
        using var player = Player.InBingoGame(arrange: player => player.Probe.Edit(player.Id, own => own.Xp = 99));
        player.PlayToResult();
        player.GoHome();
        player.PassChainUntil<ShowLevelUpState>();
        player.Sees<LevelUpDialog>();
        player.ClaimIn<LevelUpDialog>();
        Assert.Equal(3, player.Probe.Player(player.Id).Level);

        // The chain flies what was won once its dialogs, the leaderboard among them, have closed.
        player.PassChainUntil<FinishedMenuFlowState>();
        player.RestsWithTheServersWallet();
    }

    [Fact]
    public void Prizes_come_one_by_one_and_a_physical_one_leads_to_support()
    {
        const string Medal = "نشان استادی به همراه یک بسته کتاب نفیس";
        using var player = Player.InMenu(arrange: player =>
        {
            player.Probe.Owe(player.Id, TournamentWinnerReward, new() { [Physical] = 1, [Gem] = 100 }, tournamentId: 5, Medal);
            // Without a tournament, which only the analytics miss.
            player.Probe.Owe(player.Id, TournamentWinnerReward, new() { [GoldenChest] = 1, [VelnoraCoin] = 250 });
        });
        player.Sees<TournamentRewardsDialog>();
        player.Back();
        player.Wait(1);
        // Back must not lose the physical prize: its text has to be on the screen, ready to be
        // claimed.
        player.Sees(Medal);
        player.Shot("prize-physical");
        player.ClaimIn<TournamentRewardsDialog>();
        player.Sees("صندوق طلایی");
        player.ClaimIn<TournamentRewardsDialog>();

        player.RestsWithTheServersWallet();
        Assert.Empty(player.Probe.Player(player.Id).Rewards);
        // A physical prize never becomes a wallet entry; claiming it opens the support address
        // instead.
        Assert.Null(player.Assets.Player.Wallet.GetResource(Physical));
        Assert.Equal([new Uri(player.Assets.Player.LoginData.Value.SupportUrl)], player.Host.Platform.Opened);
        // The one error is from the reward without a tournament. Reading the analytics quits the
        // game, so this comes last.
        Assert.Single(player.QuitAndReadAnalytics(), line => line.Contains("\"error\""));
    }
}
