/*
 * Drives an Animator with clips whose events append text to a shared string, which then shows what
 * fired, how often and in what order.
 */
using Trivo.Engine.Animation;

namespace Trivo.Tests.Engine.Animation;

public sealed class AnimatorTests : StageTest
{
    private string calls = "";

    [Fact]
    public void Events_fire_once_in_order_even_in_a_long_frame_and_the_next_clip_takes_over()
    {
        var (pose, idle) = (0f, new AnimationClip(1, _ => { }) { Loops = true });
        var open = new AnimationClip(0.5f, t => pose = t) { Next = idle, Events = [Call(0.1f, "a"), Call(0.2f, "b"), Call(0.5f, "c")] };
        var animator = Scene.Add(new Animator(idle).OnTrigger("open", open));
        Host.FrameTime = TimeSpan.FromSeconds(0.3);

        animator.SetTrigger("open");
        // One frame of 0.3 seconds passes the events at 0.1 and 0.2 together, but not the one at
        // 0.5.
        Host.Step();
        Assert.Equal("ab", calls);
        // Once past its end, the clip must have posed its final 1 and fired the event at 0.5
        // before idle took over.
        Host.Run(3);
        Assert.Equal(("abc", 1, idle), (calls, pose, animator.Playing));
    }

    [Fact]
    public void A_loop_keeps_time_when_its_length_is_no_whole_number_of_frames()
    {
        Scene.Add(new Animator(new AnimationClip(0.11f, _ => { }) { Loops = true, Events = [Call(0.11f, "a")] }));
        // 11.05 / 0.11 is about 100.45, hence 100 rounds; dropping the time left over at each
        // round's end would give fewer.
        Host.Run(11.05);
        Assert.Equal(100, calls.Length);
    }

    [Fact]
    public void An_event_may_restart_its_own_clip()
    {
        var animator = Scene.Add(new Animator());
        void Again()
        {
            // The cap ends the recursion if a restart were to fire the event at once. In 3.5
            // seconds a clip of 1 second ends three times.
            if ((calls += "a").Length < 50)
                animator.SetTrigger("hop");
        }

        animator.OnTrigger("hop", new AnimationClip(1, _ => { }) { Events = [(1, Again)] }).SetTrigger("hop");
        Host.Run(3.5);
        Assert.Equal("aaa", calls);
    }

    [Fact]
    public void A_boolean_plays_its_clip_only_when_it_changes()
    {
        AnimationClip Clip(string name) => new(0.1f, _ => { }) { Events = [Call(0, name)] };
        var animator = Scene.Add(new Animator().OnBool("lit", Clip("on "), Clip("off ")));
        // The first false matches the starting state and the second true repeats the first, so
        // neither plays a clip.
        foreach (var value in new[] { false, true, true, false })
        {
            animator.SetBool("lit", value);
            Host.Run(0.2);
        }

        Assert.Equal("on off ", calls);
    }

    private (float, Action) Call(float time, string name) => (time, () => calls += name);
}
