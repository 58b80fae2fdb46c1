/*
 * Checks tweens on a single node that the constructor adds anew for each test: eases, delays,
 * additive changes, sequences, loops, real time and early ends. Apart from the test of eases, they
 * start tweens, let the host run and compare the node's state with values worked out by hand.
 */
using System.Numerics;
using Trivo.Engine.Animation;
using Trivo.Engine.Loop;
using Trivo.Engine.Scenes;

namespace Trivo.Tests.Engine.Animation;

public sealed class TweenTests : StageTest
{
    private readonly Node node;

    public TweenTests() => node = Scene.Add(new Node());

    /// <summary>
    /// Samples a thousandth apart may differ by 0.02 at most, so a steep curve passes but a jump
    /// does not.
    /// </summary>
    [Fact]
    public void No_ease_jumps_anywhere_between_its_ends() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), tolerance: 0.02)));

    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_is_by_then()
    {
        var tween = node.MoveTo(new Vector2(200, 0), 1).Delayed(0.5f).Eased(Ease.Linear);
        Host.Run(0.25);
        // Moved during the delay, so the tween must read its start only when the delay ends. At 1
        // second it is halfway from 100 to 200, at 150.
        node.X = 100;
        AssertXAfter(0.75, 150);
        AssertXAfter(0.5, 200);
        Assert.True(tween.Completion.IsCompleted);
    }

    [Fact]
    public void Additive_tweens_add_up_and_jolts_leave_nothing_behind()
    {
        node.MoveBy(new Vector2(100, 0), 1).Eased(Ease.OutBack);
        node.ScaleBy(0.5f, 1);
        Host.Run(0.5);
        node.MoveBy(new Vector2(30, 0), 1);
        node.PunchScale(0.3f, 1);
        node.ShakeScale(0.3f, 1);
        Host.Run(0.55);
        // At 1.05 seconds the lasting scale has reached 1.5, but the punch and shake still disturb
        // it. A second later both are over, and the moves have added up to 100 + 30 = 130.
        Assert.NotEqual(1.5, node.Scale.X, tolerance: 0.01);

        AssertXAfter(1, 130);
        Assert.Equal(1.5, node.Scale.X, tolerance: 0.001);
    }

    [Fact]
    public void A_looped_sequence_plays_its_steps_in_turn_and_calls_each_once_a_round()
    {
        var calls = "";
        node.Sequence(
            node.MoveTo(new Vector2(100, 0), 1).Eased(Ease.Linear).OnComplete(() => calls += "a"),
            node.After(0.5f, () => calls += "b"),
            node.After(0, () => calls += "c"),
            node.MoveTo(default, 0.5f).Eased(Ease.Linear)).Looped(2).OnComplete(() => calls += "!");

        // A round lasts 1 + 0.5 + 0 + 0.5 = 2 seconds. The checks fall at 0.5, halfway out; 1.25,
        // in the wait; 1.75, halfway back; 2.5, halfway out again; and 5.5, after both rounds.
        AssertXAfter(0.5, 50);
        AssertXAfter(0.75, 100);
        AssertXAfter(0.5, 50);
        AssertXAfter(0.75, 50);
        AssertXAfter(3, 0);
        Assert.Equal("abcabc!", calls);
    }

    /// <summary>
    /// At 1.25 seconds the second run is a quarter through: a restart gives 25, a swing back 100 -
    /// 25 = 75.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 100)]
    [InlineData(true, 75, 0)]
    public void Loops_restart_or_swing_back(bool yoyo, float inSecondRun, float atEnd)
    {
        node.MoveTo(new Vector2(100, 0), 1).Eased(Ease.Linear).Looped(2, yoyo);
        AssertXAfter(1.25, inSecondRun);
        AssertXAfter(2.25, atEnd);
    }

    [Fact]
    public void Only_real_time_tweens_run_while_the_game_is_stopped()
    {
        // At a scale of 0 the fade gets no time, so alpha stays 1 while the real-time move goes
        // all the way.
        Time.Scale = 0;
        node.FadeTo(0, 1);
        node.MoveTo(new Vector2(100, 0), 1).InRealtime();
        AssertXAfter(1, 100);
        Assert.Equal(1, node.Alpha);
    }

    [Fact]
    public void A_tween_that_is_killed_or_ends_its_own_owner_never_completes()
    {
        var state = new Lifetime();
        var killed = node.MoveTo(new Vector2(100, 0), 1).Eased(Ease.Linear);
        // The owner ends inside the tween's own callback, and Completion must then stay pending.
        var leaving = state.After(0.1f, () => { }).OnComplete(state.End);
        Host.Run(0.5);
        // Killed halfway, the move leaves the node at 50 instead of jumping to its end or start.
        node.KillTweens();
        AssertXAfter(1, 50);
        Assert.Equal((false, false), (killed.Completion.IsCompleted, leaving.Completion.IsCompleted));
    }

    /// <summary>
    /// Runs on from the present time, so the seconds of successive calls add up.
    /// </summary>
    private void AssertXAfter(double seconds, float x)
    {
        Host.Run(seconds);
        Assert.Equal(x, node.X, tolerance: 0.05);
    }
}
