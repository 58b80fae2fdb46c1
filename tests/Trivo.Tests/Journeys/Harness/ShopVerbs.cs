using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using TrivoService.SharedClasses.DTO.Resource;

namespace Trivo.Tests.Journeys;

internal static class ShopVerbs
{
    /// <summary>The button of the first tile with this name.</summary>
    public static Button ShopButton(this Player player, string name) => player.All<ShopItemPresenter>()
        .First(tile => tile.Reads(name)).Node.GetInSubtree<Button>().Single();

    public static bool Reads(this Element element, string text) => element.Node.GetInSubtree<Label>().Any(label => label.Text == text);

    /// <summary>Taps the claim button of a dialog, once it has one.</summary>
    public static void ClaimIn<T>(this Player player) where T : Component =>
        player.Tap(player.Sees<T>().Node.GetInSubtree<Label>().Single(label => label.Text == "دریافت"));

    public static void TapChest(this Player player)
    {
        player.Sees("برای باز کردن ضربه بزن");
        player.TapAt(default);
    }

    public static void DismissError(this Player player)
    {
        player.Sees<ConnectionErrorDialog>();
        player.Back();
        player.SeesNo<ConnectionErrorDialog>();
    }

    /// <summary>Waits for the chain to end; the wallet and the counters on screen must then be the server's.</summary>
    public static void RestsWithTheServersWallet(this Player player)
    {
        player.WaitUntil(() => player.All<MenuStateMachine>().Single().CurrentState is FinishedMenuFlowState
            && !player.Assets.Ui.Dialogs.IsShowingAnyDialog && !player.All<Velnora.CurrencyAnimation.ResourceParticle>().Any());
        player.AssertWalletMatchesServer();
        foreach (var kind in new[] { ResourceItemDto.Coin, ResourceItemDto.Gem })
        {
            var counter = player.All<UpdateResourceValue>().Single(shown => shown.Node.Name == $"{kind}Counter");
            Assert.True(counter.Reads($"{player.Probe.Amount(player.Id, kind)}"));
        }
    }
}
