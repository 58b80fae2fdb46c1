/*
 * Checks that awaiting code goes on in the right frame, on the loop, and only while the node or
 * lifetime that owns the wait is alive. Tests that await enter the host's runtime first, so that
 * continuations come back to its loop, and then step the host by hand. Listeners to a signal are
 * held to the same rule: once their owner has ended they hear nothing.
 */
using Trivo.Engine.Animation;
using Trivo.Engine.Loop;
using Trivo.Engine.Scenes;

namespace Trivo.Tests.Engine.Loop;

public sealed class OwnerTests : StageTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_of_wait_resumes_only_while_its_owner_lives(bool destroyed)
    {
        using var scope = Host.Runtime.Enter();
        var (node, signal, reply, isReady) = (Scene.Add(new Node()), new Signal(), new TaskCompletionSource<int>(), false);
        Task[] waits =
        [
            node.Delay(0.5f), node.DelayRealtime(0.5f), node.DelayFrames(5), node.Until(() => isReady), node.Until(signal),
            node.Owned(reply.Task), new Lifetime(node).Delay(0.5f), node.FadeTo(0, 0.5f).Completion,
        ];
        if (destroyed)
            node.Destroy();
        // One step is too short for the delays, the five frames and the fade, and nothing else has
        // been triggered yet.
        Host.Step();
        Assert.DoesNotContain(waits, wait => wait.IsCompleted);

        isReady = true;
        signal.Raise();
        reply.SetResult(1);
        Host.Run(1);

        // IsCompleted is also true of cancelled and failed tasks, so a wait whose owner was
        // destroyed must stay pending for good.
        Assert.All(waits, wait => Assert.Equal(!destroyed, wait.IsCompleted));
    }

    [Theory]
    [InlineData("delay")]
    [InlineData("frames")]
    [InlineData("signal")]
    [InlineData("tween")]
    public void A_wait_resumes_in_the_frame_it_completes_or_never_once_its_owner_has_ended(string kind)
    {
        using var scope = Host.Runtime.Enter();
        var (visit, signal) = (new Lifetime(Scene), new Signal());
        var wait = kind switch
        {
            "delay" => visit.Delay(0.5f),
            "frames" => visit.DelayFrames(3),
            "signal" => visit.Until(signal),
            _ => visit.Tween(0, 1, 0.5f, _ => { }).Completion,
        };
        List<string> resumed = [];
        async Task Await()
        {
            await wait;
            resumed.Add(visit.IsAlive ? "while its owner lived" : "after its owner ended");
            // The first to resume ends the owner, so the other two must stay silent although their
            // wait has completed.
            visit.End();
        }

        // Two awaits of one wait, and one begun away from the loop: left to the runtime, all but one would go on a frame late.
        Await().Forget();
        Await().Forget();
        // The third await captures a context other than the loop's own, so its continuation
        // arrives by way of Post.
        using (new Elsewhere(SynchronizationContext.Current!).Enter())
            Await().Forget();
        signal.Raise();
        while (!wait.IsCompleted)
            Host.Step();
        // Ending the owner straight after the completing frame catches late resumption: if nobody
        // went on in that frame, the list stays empty and the test fails.
        visit.End();
        Host.Run(0.1);

        Assert.Equal(["while its owner lived"], resumed);
    }

    [Fact]
    public void Delays_end_on_their_frame_and_only_real_time_ignores_the_scale()
    {
        Time.Scale = 0.5f;
        var (game, real) = (Scene.Delay(1), Scene.DelayRealtime(1));
        Dictionary<Task, long> endedAt = [];
        while (Time.Frame < 200)
        {
            Host.Step();
            foreach (var wait in new[] { game, real }.Where(wait => wait.IsCompleted))
                endedAt.TryAdd(wait, Time.Frame);
        }

        // A second is 60 frames. At half speed game time needs 120 of them, while real time still
        // needs 60.
        Assert.Equal((120, 60), (endedAt[game], endedAt[real]));
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_loop_where_its_failure_is_logged()
    {
        using var scope = Host.Runtime.Enter();
        var reply = new TaskCompletionSource();
        Runtime? resumedIn = null;
        async Task Request()
        {
            await reply.Task;
            resumedIn = Runtime.Current;
            throw new InvalidOperationException("boom");
        }

        Request().Forget();
        var server = new Thread(reply.SetResult);
        server.Start();
        server.Join();
        // The reply is set and its thread has ended, yet the method has not gone on: that must
        // wait for the loop to run.
        Assert.Null(resumedIn);
        Host.Run(0.1);

        Assert.Same(Host.Runtime, resumedIn);
        Assert.Contains("boom", Host.Fault);
        Host.Fault = null;
    }

    [Fact]
    public void A_listener_ended_during_a_raise_does_not_hear_it()
    {
        var (signal, late, heard) = (new Signal(), new Lifetime(), false);
        // This listener was added first and ends the other while the signal is still being raised,
        // before its turn comes.
        Scene.Listen(signal, late.End);
        late.Listen(signal, () => heard = true);
        signal.Raise();
        Assert.False(heard);
    }

    /// <summary>A context that hands its work to the loop, as a test runner's does.</summary>
    private sealed class Elsewhere(SynchronizationContext loop) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => loop.Post(d, state);

        /// <summary>
        /// Makes this the current context until the returned scope is disposed, which puts back the
        /// one read beforehand.
        /// </summary>
        public Scope Enter()
        {
            var before = Current;
            SetSynchronizationContext(this);
            return new Scope(before);
        }

        public readonly struct Scope(SynchronizationContext? before) : IDisposable
        {
            public void Dispose() => SetSynchronizationContext(before);
        }
    }
}
