/*
 * Exercises the dialog manager together with the scene controller that hosts its dialogs. Traced
 * dialogs write a plus when they show and a minus when they close into a shared list, and the
 * manager's event for the last closing adds "none", so a test can compare the whole order of
 * events. Showing and closing are animated, so the tests run the host between requests, or hold
 * back on purpose to catch the manager in mid-animation.
 */
using Trivo.Engine.Devices;
using Trivo.Engine.Scenes;
using Trivo.Game.Menu;
using Trivo.Game.Ui;
using Velnora.DialogSystem;

namespace Trivo.Tests.Game.Ui;

public sealed class DialogTests : StageTest
{
    private readonly DialogManager manager = new();
    private readonly List<string> trace = [];
    private readonly DialogSceneController controller;

    public DialogTests()
    {
        var parent = new Node().Fill();
        controller = Scene.Add(parent.With(new DialogSceneController(parent, manager)));
        manager.AllDialogsClosed.Subscribe(() => trace.Add("none"));
    }

    [Fact]
    public void Waiting_dialogs_take_their_turn_by_mode_then_priority_then_arrival()
    {
        Show("first");
        Show("last", DialogShowMode.ShowAfterAll, priority: 9);
        Show("low", DialogShowMode.Queue);
        Show("high", DialogShowMode.Queue, priority: 5);
        Show("high too", DialogShowMode.Queue, priority: 5);

        // The first dialog is already up and the other four wait, so five presses of Back, each
        // with a second for the animations, empty the queue. The two dialogs of priority 5 keep
        // the order in which they were asked for, and ShowAfterAll comes last in spite of its
        // priority of 9.
        for (var i = 0; i < 5; i++)
        {
            Host.Press(Key.Back);
            Host.Run(1);
        }

        Assert.Equal(["+first", "+high", "+high too", "+low", "+last", "none"], trace.Where(step => step[0] != '-'));
    }

    [Fact]
    public void A_dialog_asked_for_during_an_animation_waits_and_then_lies_above_the_whole_of_the_first()
    {
        var below = manager.ShowDialog(() => Theme.DialogFrame("", new Node().InLayer(SortingLayer.Dialogs, 4)).With(new CanvasDialog()));
        var above = manager.ShowDialog(() => Theme.DialogFrame("").With(new CanvasDialog()));
        // The first dialog is still animating, so the second has a tracker but no dialog yet.
        Assert.Null(above.ActiveDialog);

        Host.Run(1);

        Assert.Equal((5, 6), (below.ActiveDialog!.Order, above.ActiveDialog!.Order));
    }

    [Fact]
    public void The_games_own_dialogs_take_their_band_so_one_over_another_draws_above_all_its_layers()
    {
        var below = manager.ShowDialog(() => Theme.DialogFrame("", new Node().InLayer(SortingLayer.Dialogs, 4)).With(Exit()));
        Host.Run(1);
        var above = manager.ShowDialog(() => Theme.DialogFrame("").With(Exit()));
        Host.Run(1);

        // Nodes without a sorting of their own yield null, which OfType drops, so the maximum is
        // taken over real layers.
        var lowerLayers = below.ActiveDialog!.Node.Subtree().Select(node => node.Sorting).OfType<Sorting>().ToList();
        Assert.All(lowerLayers, sorting => Assert.Equal(SortingLayer.Dialogs, sorting.Layer));
        Assert.True(above.ActiveDialog!.Node.Sorting!.Value.Order > lowerLayers.Max(sorting => sorting.Order));

        static ExitGameDialog Exit() => new(Theme.Button("خروج", Tone.Red), Theme.Button("می‌مانم", Tone.Green));
    }

    [Fact]
    public void A_dialog_closes_once_however_often_it_is_asked_to()
    {
        Show("below");
        var top = Show("top").ActiveDialog!;

        // No frame runs between the three requests. The second Back must not reach through to the
        // dialog below, and together they leave a single "-top".
        Host.Press(Key.Back);
        Host.Press(Key.Back);
        top.Close();
        Host.Run(1);

        Assert.Equal(["+below", "+top", "-top"], trace);
        Assert.False(top.IsAlive);
        Assert.True(manager.IsIdle);
    }

    [Fact]
    public void Leaving_the_scene_while_a_dialog_animates_in_leaves_the_manager_idle_and_empty()
    {
        manager.ShowDialog(() => Build("animating"));
        manager.ShowDialog(() => Build("pending"));
        // A tenth of a second is enough for the first dialog to begin and too short for it to
        // finish, so the second is still pending and never appears in the trace.
        Host.Run(0.1);

        controller.Destroy();
        Host.Run(1);

        Assert.Equal(["+animating", "-animating", "none"], trace);
        Assert.True(manager.IsIdle && !manager.IsShowingAnyDialog);
    }

    [Fact]
    public void A_dialog_closed_in_the_frame_it_starts_to_show_runs_no_show_step_after_its_close()
    {
        manager.ShowDialog(() => Build("brief"));
        Host.Step();

        manager.CloseAllDialogs(skipAnimation: true, clearPendingDialogs: true);
        Host.Run(1);

        // What came before the close does not matter here, so it is skipped. After it nothing may
        // follow but "none".
        Assert.Equal(["-brief", "none"], trace.SkipWhile(step => step != "-brief"));
    }

    [Fact]
    public void A_parked_message_can_be_shown_again_with_other_rules_and_runs_its_action_once_a_press()
    {
        var (dialog, presses) = (GenericDialogViews.Message(), 0);
        // The same dialog object is handed out at each call, so it has to survive its own closing.
        // Back is pressed each time: with closable false it must leave the dialog up, with true it
        // must close it.
        void ShowMessage(bool closable)
        {
            var data = new MessageDialogData("", "", "باشه", closable, () => presses++);
            manager.ShowDialog(() => dialog, new ScriptableDialogShowOption(), data);
            Host.Run(1);
            Host.Press(Key.Back);
            Host.Run(1);
        }

        ShowMessage(closable: false);
        // The position is read once, before the first tap, so that the second tap lands on the
        // same spot while the dialog is closing.
        var ok = dialog.Node.GetInSubtree<Trivo.Engine.Widgets.Label>().Single(label => label.Text == "باشه").Node.WorldPosition;
        Host.Tap(ok);
        Host.Tap(ok);
        Host.Run(1);
        ShowMessage(closable: true);

        // One press is counted for two taps, and the closed dialog is still alive, unlike a Traced
        // one, which is destroyed when it closes.
        Assert.Equal((1, false, true), (presses, manager.IsShowingAnyDialog, dialog.IsAlive));
    }

    private DialogTracker<Traced> Show(string name, DialogShowMode mode = DialogShowMode.OnTop, int priority = 0)
    {
        var tracker = manager.ShowDialog(() => Build(name), new DialogShowOption { ShowMode = mode, Priority = priority });
        // A second lets the opening animation end, so the next request does not have to wait for
        // it.
        Host.Run(1);
        return tracker;
    }

    private Traced Build(string name) => Theme.DialogFrame(name).With(new Traced(name, trace));

    private sealed class Traced(string name, List<string> trace) : Dialog
    {
        protected override void OnShow()
        {
            base.OnShow();
            trace.Add("+" + name);
        }

        protected override void OnClose()
        {
            base.OnClose();
            trace.Add("-" + name);
        }
    }
}
