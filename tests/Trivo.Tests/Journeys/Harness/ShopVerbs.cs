using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.Resource;
using Velnora.CurrencyAnimation;
using Velnora.DialogSystem;

namespace Trivo.Tests.Journeys;

/// <summary>What a player does with the shop, the chests and the other dialogs of the menu.</summary>
internal static class ShopVerbs
{
    public static bool Reads(this Element element, string text) => element.Node.GetInSubtree<Label>().Any(label => label.Text == text);

    extension(Player player)
    {
        /// <summary>The button of the first tile with this name.</summary>
        public Button ShopButton(string name) => player.All<ShopItemPresenter>()
            .First(tile => tile.Reads(name)).Node.GetInSubtree<Button>().Single();

        /// <summary>Taps the claim button of a dialog, once it has one.</summary>
        public void ClaimIn<T>() where T : Component =>
            player.Tap(player.Sees<T>().Node.GetInSubtree<Label>().Single(label => label.Text == "دریافت"));

        public void TapChest()
        {
            player.Sees("برای باز کردن ضربه بزن");
            player.Wait(0.3);
            player.Shot("chest-closed");
            player.TapAt(default);
        }

        public void DismissError()
        {
            player.Sees<ConnectionErrorDialog>();
            player.CloseTopDialog();
        }

        /// <summary>Presses the back key and waits until the dialog is quite gone.</summary>
        public void CloseTopDialog()
        {
            var top = player.Sees<Dialog>();
            player.Back();
            player.WaitUntil(() => !top.IsAlive);
        }

        public void LosesConnectionAndReturns()
        {
            var menu = player.All<MenuStateMachine>().Single();
            player.Line.Drop();
            player.Retry();
            player.WaitUntil(() => !menu.IsAlive);
            player.Reaches(Scene.MainMenu);
        }

        public string[] QuitAndReadAnalytics()
        {
            var journal = Path.Combine(player.Host.Runtime.Options.DataDirectory, "analytics", "game-analytics.jsonl");
            player.Quit();
            return File.ReadAllLines(journal);
        }

        /// <summary>Waits for the chain to end; the wallet and the counters on screen must then be the server's.</summary>
        public void RestsWithTheServersWallet()
        {
            player.WaitUntil(() => player.All<MenuStateMachine>().Single().CurrentState is FinishedMenuFlowState
                && !player.Assets.Ui.Dialogs.IsShowingAnyDialog && !player.All<ResourceParticle>().Any());
            player.AssertWalletMatchesServer();
            foreach (var kind in new[] { ResourceItemDto.Coin, ResourceItemDto.Gem })
            {
                var counter = player.All<UpdateResourceValue>().Single(shown => shown.Node.Name == $"{kind}Counter");
                Assert.True(counter.Reads($"{player.Probe.Amount(player.Id, kind)}"));
            }
        }
    }
}
