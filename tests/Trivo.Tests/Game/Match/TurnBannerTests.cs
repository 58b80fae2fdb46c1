/*
 * Shows a turn banner and withdraws it before its entrance is over, to check that nothing is cut
 * short.
 */
using GamePlay.Pvp.View;
using Trivo.Engine.Animation;
using Trivo.Engine.Audio;
using Trivo.Engine.Scenes;
using Trivo.Game.Core;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;

namespace Trivo.Tests.Game.Match;

public sealed class TurnBannerTests : StageTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    public void A_turn_banner_called_off_soon_after_it_came_still_sounds_and_comes_in_fully_before_it_goes(double after)
    {
        var (flag, sounds, label) = (new BoolVariable(), new AudioClipEvent(), Theme.Body());
        List<AudioClip?> heard = [];
        sounds.Subscribe(heard.Add);
        var (shown, hidden) = (0f, 0f);
        var root = new Node("Banner");
        var animation = root.With(new ShowAndHideAnimation(new(0.4f, t => shown = t), new(0.4f, t => hidden = t)));
        flag.SetValue(true);
        Scene.Add(root.Holding(label).With(
            new PvpTurnStateView(flag, new BoolVariable(), label, animation, new PlaySfx(Tables.SoundEffects, sounds))));

        // Entrance and exit take 0.4 seconds each, so after 0.1 seconds the entrance is a quarter
        // done. The exit has to wait for the rest of it, and the full second that follows has room
        // for both before the banner is destroyed.
        Host.Run(after);
        flag.SetValue(false);
        Host.Run(1);

        Assert.Equal([Sounds.Turn], heard);
        Assert.Equal(("نوبت حریف", 1f, 1f), (label.Text, shown, hidden));
        Assert.False(root.IsAlive);
    }
}
