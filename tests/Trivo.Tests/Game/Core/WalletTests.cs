/*
 * Sets out the arithmetic of the player's wallet and of the list of pending rewards, above all
 * where a kind of resource is missing or its amount runs out.
 */
using Trivo.Engine.Loop;
using Trivo.Game.Core;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Game.Core;

public sealed class WalletTests : StageTest
{
    private readonly UserResources wallet = new();

    [Fact]
    public void A_price_is_tested_alone_by_its_absolute_amount_against_a_kind_that_is_held()
    {
        wallet.AddResource(Coin, 50);

        // The two prices come to 80 against 50 coins held, yet pass because neither is added to
        // the other. Even a price of zero fails for a kind the wallet lacks.
        Assert.True(wallet.HasEnoughResources([(-50).Of(Coin), 30.Of(Coin)]));
        Assert.False(wallet.HasEnoughResources((-51).Of(Coin)));
        Assert.False(wallet.HasEnoughResources(0.Of(Gem)));
    }

    [Fact]
    public void A_missing_kind_is_logged_in_a_batch_and_refused_in_a_payment()
    {
        wallet.AddResource(Coin, 50);
        var changes = 0;
        wallet.OnResourcesChanged.Subscribe(() => changes++);

        // The batch skips the gems, takes the coins below zero (50 - 70 = -20) and announces
        // itself once.
        wallet.SubtractResources([5.Of(Gem), 70.Of(Coin)]);
        Assert.Throws<InvalidOperationException>(() => wallet.SubtractResource(Gem, 5));

        Assert.Equal((-20, 1), (wallet.GetResourceAmount(Coin), changes));
        Assert.Contains(
            new LogEntry(LogSeverity.Error, "Trying to subtract resource Gem which does not exist in user resources."), Host.Log);
    }

    [Fact]
    public void Pending_rewards_merge_by_kind_without_touching_the_records_they_came_from()
    {
        var (pending, first) = (new ResourceChangeDtoList(), 5.Of(Coin));

        pending.AddResources([first, 2.Of(Gem), 3.Of(Coin)]);
        // The gems fall to zero and their entry disappears, which leaves the coins, 5 + 3, in a
        // single entry.
        pending.SubtractResource(pending[1]);

        Assert.Equal((Coin, 8), (Assert.Single(pending).ResourceItem, pending[0].Amount));
        Assert.Equal(5, first.Amount);
    }
}
