/*
 * Checks that the waiting panel follows the claims on it: it shows while at least one claim is
 * open, and a claim tied to a lifetime ends with that lifetime.
 */
using Trivo.Engine.Loop;
using Trivo.Engine.Scenes;
using Trivo.Game.Core;
using Trivo.Game.Ui;

namespace Trivo.Tests.Game.Ui;

public sealed class WaitingPanelTests : StageTest
{
    [Fact]
    public void The_panel_stays_up_while_any_raiser_still_waits_and_a_disabled_one_lets_go()
    {
        var shown = new BoolEvent();
        var claims = new WaitingPanelClaims(shown);
        Scene.Add(new SpawnAndDestroyWithBoolVariable(GenericDialogViews.WaitingPanel, parent: null, shown));
        var entry = new Lifetime(Scene);
        var (shop, menu) = (claims.Claim(), claims.Claim(entry));
        List<bool> seen = [];
        void Look()
        {
            Host.Run(0.5);
            seen.Add(Scene.Subtree().Any(node => node.Name == "WaitingPanel"));
        }

        Look();
        shop.End();
        Look();
        entry.End();
        Look();
        // A claim that ends in the frame it was made must not leave the panel up.
        claims.Claim().End();
        Look();

        Assert.Equal([true, true, false, false], seen);
    }
}
