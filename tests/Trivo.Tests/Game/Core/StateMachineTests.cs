/*
 * Tests how a brain moves between states and what becomes of work begun inside them. Two small
 * states write to a shared trace, so the order of entries, exits and finished waits can be read
 * from one list.
 */
using Trivo.Engine.Loop;
using Trivo.Game.Core;

namespace Trivo.Tests.Game.Core;

public sealed class StateMachineTests : StageTest
{
    private readonly List<string> trace = [];

    /// <summary>
    /// The change is carried out inside the call: the old state is left and the new one entered
    /// before the first entry reaches its last line.
    /// </summary>
    [Fact]
    public void A_change_from_inside_an_entry_runs_to_its_end_before_the_entry_goes_on()
    {
        var brain = Scene.Add(new StateMachineBrain(new Passing(trace), new Waiting(trace)));
        Host.Step();

        Assert.Equal(["passing", "passed", "waiting", "rest of passing"], trace);
        Assert.IsType<Passing>(brain.PreviousState);
        Assert.IsType<Waiting>(brain.CurrentState);
    }

    [Fact]
    public void A_wait_begun_in_a_state_ends_when_the_state_is_left()
    {
        var brain = Scene.Add(new StateMachineBrain(new Waiting(trace)));
        Host.Run(0.6);
        // The state is entered anew although it is already the current one. By the next check 1.2
        // seconds have passed since the first wait began, but no "waited" appears, because that
        // wait ended with its visit.
        brain.ChangeState<Waiting>();
        Host.Run(0.6);
        Assert.Equal(["waiting", "left", "waiting"], trace);

        Host.Run(0.6);
        brain.Destroy();
        Host.Step();
        Assert.Equal(["waiting", "left", "waiting", "waited", "left"], trace);
    }

    [Fact]
    public void Only_a_state_of_the_exact_type_is_found()
    {
        var brain = Scene.Add(new StateMachineBrain(new Waiting(trace)));

        // The waiting state derives from the type asked for, which is not enough to match.
        var error = Assert.Throws<InvalidOperationException>(brain.ChangeState<State>);

        Assert.Equal("State Trivo.Game.Core.State not found", error.Message);
    }

    private sealed class Passing(List<string> trace) : State
    {
        protected override void OnEnter()
        {
            trace.Add("passing");
            ChangeState<Waiting>();
            trace.Add("rest of passing");
        }

        protected override void OnExit() => trace.Add("passed");
    }

    private sealed class Waiting(List<string> trace) : State
    {
        protected override void OnEnter() => Wait().Forget();

        protected override void OnExit() => trace.Add("left");

        private async Task Wait()
        {
            trace.Add("waiting");
            // This delay belongs to the current visit, so leaving the state keeps the next line
            // from running.
            await Visit.Delay(1);
            trace.Add("waited");
        }
    }
}
