using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;

namespace Trivo.Tests.Journeys;

/// <summary>What a player does on the way into a tournament and back.</summary>
internal static class MenuVerbs
{
    extension(Player player)
    {
        /// <summary>The open leaderboard's play or resume button.</summary>
        public Button PlayButton => player.Sees<Button>(button => button.Node.Name is "Play" or "ادامه بازی");

        /// <summary>The tournament's banner on the home page.</summary>
        public TournamentBanner BannerOf(string key) => player.All<MenuBannerManager>().Single().Node
            .GetInSubtree<TournamentBanner>().First(banner => banner.Tournament.AddressableKey == key);

        /// <summary>Turns the carousel to the tournament, taps it, and waits for the rows.</summary>
        public void OpenLeaderboard(string key)
        {
            player.Sees<TournamentBanner>();
            for (var turns = 0; Math.Abs(player.BannerOf(key).Node.X) > 1; turns++)
            {
                Assert.True(turns < 10, $"The carousel never came to {key}.");
                player.Tap(player.All<Button>().Single(button => button.Node.Name == "NextBanner"));
                player.Wait(0.4);
            }

            player.Tap(player.BannerOf(key));
            player.Sees<LeaderboardDialog>();
            player.Sees<LeaderboardItem>();
        }

        public void PressPlay() => player.Tap(player.PlayButton);

        /// <summary>Claims or closes whatever the after-game chain brings, until it is at the step.</summary>
        public void PassChainUntil<T>() where T : State
        {
            var chain = player.All<MenuStateMachine>().Single();
            while (chain.CurrentState is var step and not T)
            {
                switch (step)
                {
                    case ShowChestState:
                        player.TapChest();
                        player.ClaimIn<ChestDialog>();
                        break;
                    case ShowTournamentRewardsState:
                        player.ClaimIn<TournamentRewardsDialog>();
                        player.Wait(1);
                        break;
                    case ShowLevelUpState or ShowLeaderBoardState or ShowRateDialogState:
                        player.CloseTopDialog();
                        break;
                    default:
                        player.WaitUntil(() => chain.CurrentState != step);
                        break;
                }
            }
        }
    }
}
