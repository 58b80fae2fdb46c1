/*
 * Follows a scene switch through its curtain: close, run an optional task, load the scene, open.
 * The constructor gives the stage four plain scenes, adds the curtain view that turns show and
 * hide requests into movement, and records the closed, switched and opened events in one trace.
 * The tests delay, fail or replace a switch at different moments and check that at most the latest
 * one loads its scene.
 */
using Trivo.Engine.Scenes;
using Trivo.Game.Ui;
using Trivo.Game.Wiring;
using GameScene = Trivo.Game.Ui.Scene;

namespace Trivo.Tests.Game.Ui;

public sealed class SceneSwitcherTests : StageTest
{
    private readonly UiAssets ui;
    private readonly List<string> trace = [];
    private readonly TaskCompletionSource task = new();

    public SceneSwitcherTests()
    {
        ui = new UiAssets();
        // Four factories give the indexes 0 to 3 a scene to load.
        Stage.Current.Scenes = [.. Enumerable.Repeat(() => new Node(), 4)];
        Scene.Add(CurtainView.Build(ui.ShowCurtain, ui.HideCurtain, ui.OnCurtainClosed, ui.OnCurtainOpened));
        ui.OnCurtainClosed.Subscribe(() => trace.Add("closed"));
        ui.OnSceneSwitched.Subscribe(() => trace.Add($"{SceneSwitcher.CurrentScene}"));
        ui.OnCurtainOpened.Subscribe(() => trace.Add("opened"));
    }

    /// <summary>
    /// With 0.1 seconds the task ends before the curtain has closed, and with 3 seconds after it.
    /// Both must give the same trace.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(3)]
    public void The_scene_loads_once_when_both_the_curtain_and_the_task_are_done(double taskSeconds)
    {
        ui.SceneSwitcher.SwitchTo(GameScene.Pvp, SwitchMode.WithLoadingScreen, () => task.Task);
        Host.Run(taskSeconds);
        Assert.DoesNotContain("Pvp", trace);

        task.SetResult();
        Host.Run(2);

        Assert.Equal(["closed", "Pvp", "opened"], trace);
    }

    [Fact]
    public void A_failed_task_opens_the_curtain_over_the_old_scene()
    {
        ui.SceneSwitcher.SwitchTo(GameScene.Pvp, SwitchMode.WithLoadingScreen, () => Task.FromException(new IOException()));
        Host.Run(2);

        Assert.Equal(["closed", "opened"], trace);
        // Nothing may be hit at the centre once the curtain is open, or it would go on catching
        // taps over the old scene.
        Assert.Null(Host.Runtime.Input.HitTest(default));
    }

    [Fact]
    public void Starting_over_abandons_a_switch_that_is_waiting_behind_the_curtain()
    {
        ui.SceneSwitcher.SwitchTo(GameScene.Pvp, SwitchMode.WithLoadingScreen, () => task.Task);
        Host.Run(1);

        // The number 7 has no entry among the four scenes, and the switch ends at Loading.
        ui.SceneSwitcher.SwitchTo((GameScene)7, SwitchMode.WithoutLoadingScreen);
        // The task of the abandoned switch ends only now, and its completion must not bring in
        // Pvp.
        task.SetResult();
        Host.Run(2);

        Assert.Equal(["closed", "Loading", "opened"], trace);
    }

    [Fact]
    public void A_switch_abandoned_in_the_frame_its_curtain_closes_loads_nothing()
    {
        ui.SceneSwitcher.SwitchTo(GameScene.Pvp, SwitchMode.WithLoadingScreen);
        // Stepping frame by frame stops in the very frame the curtain closes, before the first
        // switch can go on to load.
        while (!trace.Contains("closed"))
            Host.Step();

        ui.SceneSwitcher.SwitchTo(GameScene.MainMenu, SwitchMode.WithoutLoadingScreen);
        Host.Run(2);

        // The second switch needs no curtain, but the one left closed by the first still has to
        // open.
        Assert.Equal(["closed", "MainMenu", "opened"], trace);
    }

    [Fact]
    public void A_switch_abandoned_after_it_asked_for_its_scene_loads_nothing()
    {
        var loaded = new List<int>();
        // Each factory notes its index when it is called, which shows a scene that was built and
        // thrown away, as the trace would not.
        Stage.Current.Scenes = [.. Enumerable.Range(0, 4).Select(index => (Func<Element>)(() =>
        {
            loaded.Add(index);
            return new Node();
        }))];

        ui.SceneSwitcher.SwitchTo(GameScene.Pvp, SwitchMode.WithoutLoadingScreen);
        // No frame runs between the two calls, so the first request is still pending when it is
        // replaced.
        ui.SceneSwitcher.SwitchTo(GameScene.MainMenu, SwitchMode.WithLoadingScreen);
        Host.Run(2);

        Assert.Equal([(int)GameScene.MainMenu], loaded);
        Assert.Equal(["closed", "MainMenu", "opened"], trace);
    }
}
