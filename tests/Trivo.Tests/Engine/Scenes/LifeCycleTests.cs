/*
 * Checks the order in which a component tree gets its life-cycle callbacks, by comparing a flat
 * log of calls with an expected string. Each Probe appends "name.moment" to the list it was given,
 * then runs the action set for that moment, if there is one. A test changes the scene, steps the
 * host by a frame and reads the log through Taken. Taken also empties the log, so each assertion
 * sees just what happened since the one before.
 */
using Trivo.Engine.Scenes;

namespace Trivo.Tests.Engine.Scenes;

public sealed class LifeCycleTests : StageTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_subtree_wakes_whole_when_attached_and_is_destroyed_at_the_end_of_the_frame()
    {
        var parent = new Probe("a", calls).Holding(new Probe("b", calls), new Probe("never", calls).Inactive());
        Host.Step();
        Assert.Equal("", Taken());

        // Awake and Enable run inside Add, the whole tree through one before the other begins;
        // Start and Update wait for the next Step. The inactive child gets no callback.
        Scene.Add(parent);
        Assert.Equal("a.Awake b.Awake a.Enable b.Enable", Taken());
        Host.Step();
        Assert.Equal("a.Start b.Start a.Update b.Update", Taken());

        parent.SetActive(false);
        Host.Step();
        // Switching back on brings Enable but no second Start, and the Step taken while off logs
        // no Update.
        parent.SetActive(true);
        Assert.Equal("a.Disable b.Disable a.Enable b.Enable", Taken());

        // The second Destroy must add nothing, and both probes still get the Update of the frame
        // that ends them.
        parent.Destroy();
        parent.Destroy();
        Host.Step();
        Assert.Equal("a.Update b.Update a.Disable b.Disable a.Destroy b.Destroy", Taken());
        Assert.Empty(Scene.Children);
    }

    [Fact]
    public void A_component_switched_off_while_its_tree_wakes_is_never_enabled()
    {
        var child = new Probe("b", calls);
        // The action runs inside a's OnEnable, when both have woken but b's turn to be enabled has
        // not come.
        Scene.Add(new Probe("a", calls) { ["Enable"] = () => child.SetActive(false) }.Holding(child));
        Host.Step();
        Assert.Equal("a.Awake b.Awake a.Enable a.Start a.Update", Taken());
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Enable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("Disable")]
    [InlineData("CleanUp")]
    [InlineData("Destroy")]
    public void An_exception_is_logged_and_spares_the_others(string moment)
    {
        static void Throw() => throw new InvalidOperationException("boom");
        // The faulty probe logs to a list of its own, so the expected string holds only what b and
        // the clean-up did.
        var faulty = new Probe("a", []) { [moment] = Throw }.Holding(new Probe("b", calls));
        // Probe has no CleanUp callback, so the failure is registered with OnEnd instead, ahead of
        // the good action that must still run.
        if (moment == "CleanUp")
            faulty.Node.OnEnd(Throw);
        faulty.Node.OnEnd(() => calls.Add("cleaned"));

        Scene.Add(faulty).Destroy();
        Host.Step();

        Assert.Equal("b.Awake b.Enable b.Start b.Update b.Disable cleaned b.Destroy", Taken());
        Assert.Contains("boom", Host.Fault);
        Host.Fault = null;
    }

    [Fact]
    public void A_scene_change_ends_the_old_scene_first_and_leaves_what_is_kept()
    {
        var stage = Host.Runtime.Stage;
        stage.Scenes = [() => new Probe("skipped", calls), () => new Probe("new", calls)];
        Scene.Add(new Probe("old", calls));
        stage.Keep(Scene.Add(new Probe("kept", calls)));
        Host.Step();
        calls.Clear();

        stage.Load(0);
        // The second Load replaces the first before the frame runs, so scene 0 is never built.
        stage.Load(1, () => calls.Add("loaded"));
        Host.Step();

        Assert.Equal("old.Disable old.Destroy new.Awake new.Enable loaded new.Start new.Update kept.Update", Taken());
        Assert.Equal(1, stage.SceneIndex);
    }

    private string Taken()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        private readonly Dictionary<string, Action> actions = [];

        public Action this[string moment]
        {
            set => actions[moment] = value;
        }

        protected override void Awake() => Note("Awake");

        protected override void OnEnable() => Note("Enable");

        protected override void Start() => Note("Start");

        protected override void Update() => Note("Update");

        protected override void OnDisable() => Note("Disable");

        protected override void OnDestroy() => Note("Destroy");

        private void Note(string moment)
        {
            // Logged before the action runs, so a moment whose action throws is still recorded.
            calls.Add($"{name}.{moment}");
            actions.GetValueOrDefault(moment)?.Invoke();
        }
    }
}
