/*
 * Checks how earned resources fly to their counters and are credited to the wallet. The
 * constructor fills a list of resources to give, and raising the animate event makes the handler
 * empty it through bursts of particles that add to the wallet as they land. The tests interrupt
 * the flight with new resources, destruction or disabling, and compare totals so that nothing is
 * lost or paid twice. The last one runs the animator alone.
 */
using Trivo.Engine.Scenes;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using Velnora.CurrencyAnimation;
using static TrivoService.SharedClasses.DTO.Resource.ResourceItemDto;

namespace Trivo.Tests.Game.Ui;

public sealed class FlyInTests : StageTest
{
    private readonly UserResources wallet = new();
    private readonly ResourceChangeDtoList toGive = [];
    private readonly ActionEvent animate = new(), completed = new();
    private readonly CurrencyAnimationHandler handler;

    public FlyInTests()
    {
        var gems = new CurrencyParticleMapMap(Gem, new Node(), Scene, () => ResourceParticle.Of(Art.Star));
        // The three maps differ only in their resource and share the same target, parent and
        // particle. ShufflePowerUp has no map, yet it must be credited too.
        CurrencyParticleMapMap[] maps = [gems, gems with { ResourceItem = Xp }, gems with { ResourceItem = Coin }];
        handler = Scene.Add(new CurrencyAnimationHandler(toGive, wallet, animate, maps, completed));
        toGive.AddResources([25.Of(Gem), 57.Of(Xp), 2.Of(ShufflePowerUp), (-4).Of(Coin)]);
    }

    [Fact]
    public void Everything_but_experience_is_credited_once_even_when_more_arrives_in_mid_flight()
    {
        var completions = 0;
        completed.Subscribe(() => completions++);

        animate.Raise();
        Host.Run(0.3);
        Assert.Empty(wallet.GetResources());
        // These 3 gems arrive while the first 25 are in the air, and the wallet must end at 28
        // with a single completion.
        toGive.AddResource(3.Of(Gem));
        animate.Raise();
        Host.Run(6);

        // Neither the experience nor the negative coins may appear in the wallet, though both
        // leave the list.
        Assert.Equal([(Gem, 28), (ShufflePowerUp, 2)], wallet.GetResources().Select(entry => (entry.ResourceItem, entry.Amount)));
        Assert.Equal((1, 0), (completions, toGive.Count));
    }

    [Fact]
    public void What_is_still_in_the_air_when_the_scene_ends_is_not_lost()
    {
        animate.Raise();
        Host.Run(1);
        // The moment is chosen so that some gems have landed and others have not.
        Assert.InRange(wallet.GetResourceAmount(Gem), 1, 24);

        handler.Destroy();
        Host.Run(3);

        Assert.Equal(25, wallet.GetResourceAmount(Gem));
    }

    [Fact]
    public void Counters_that_go_away_in_the_frame_a_burst_first_lands_lose_none_of_what_waits_behind_it()
    {
        toGive.Clear();
        toGive.AddResources([5.Of(Gem), 7.Of(Coin)]);
        animate.Raise();
        while (wallet.GetResourceAmount(Gem) == 0)
            Host.Step();

        handler.Enabled = false;
        Host.Run(3);

        // The coins may have been credited or still be waiting in the list, so the two are added
        // together.
        Assert.Equal((5, 7), (wallet.GetResourceAmount(Gem), wallet.GetResourceAmount(Coin) + toGive.Value.Sum(change => change.Amount)));
    }

    [Fact]
    public void Pieces_burst_then_land_one_by_one_and_leave_the_target_as_it_was()
    {
        var (parent, target) = (Scene.Add(new Node()), Scene.Add(new Node().At(300, 700)));
        List<int> landed = [];
        CurrencyAnimator.SpawnAndAnimateCurrencies(() => new Node(), default, 3, parent, target, null, () => landed.Add(-1), landed.Add);

        Host.Run(1.25);
        // After 1.25 seconds the first of three pieces has landed. The -1 marks the final
        // callback, which must follow the last piece.
        Assert.Equal([0], landed);
        Host.Run(1);

        Assert.Equal([0, 1, 2, -1], landed);
        Assert.Equal((0, 1f), (parent.Children.Count, target.Scale.X));
    }
}
