/*
 * Sends taps, drags and wheel turns through the input system and checks which button hears them
 * and how far a list scrolls. Buttons made by NewButton add their names to the shared click list,
 * and NewList fills a scroll view with such buttons. Positions are in canvas units with the origin
 * at the centre and y pointing up. Pointer events are followed by a step of the host before their
 * effect is read.
 */
using System.Numerics;
using SkiaSharp;
using Trivo.Engine.Devices;
using Trivo.Engine.Drawing;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using static Trivo.Engine.Widgets.Layouts;

namespace Trivo.Tests.Engine.Devices;

public sealed class PointerTests : StageTest
{
    private readonly List<string> clicks = [];

    private InputSystem Pointer => Host.Runtime.Input;

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("sibling order", "back")]
    [InlineData("sorting", "back")]
    [InlineData("layer over order", "back")]
    [InlineData("clipped away", "back")]
    [InlineData("sorted out of the clip", "front")]
    [InlineData("group lets through", "back")]
    [InlineData("group not interactable", null)]
    [InlineData("button not interactable", null)]
    [InlineData("blocker", null)]
    [InlineData("turned away", "back")]
    [InlineData("scaled away", "back")]
    [InlineData("solid picture", "front")]
    [InlineData("hole in the picture", "back")]
    public void A_tap_goes_to_what_is_on_top(string change, string? expected)
    {
        // The tap at x = 250 lies inside both buttons, which reach to 300, but outside the group,
        // which reaches only to 50. Clipping the group therefore takes the front button away from
        // the tap.
        var (back, front) = (NewButton("back").Sized(600), NewButton("front").Sized(600, 100));
        var group = Group(front).Sized(100);
        Scene.Holding(back, group);
        switch (change)
        {
            case "sibling order": back.Node.BringToFront(); break;
            case "sorting": back.InLayer(SortingLayer.Default, 1); break;
            case "layer over order": back.InLayer(SortingLayer.Dialogs, -5); front.InLayer(SortingLayer.Default, 900); break;
            case "clipped away": group.Clipping(); break;
            case "sorted out of the clip": group.Clipping(); front.InLayer(SortingLayer.Dialogs); break;
            case "group lets through": group.BlocksPointer = false; break;
            case "group not interactable": group.Interactable = false; break;
            case "button not interactable": front.Interactable = false; break;
            case "blocker": Scene.Add(new Node().Fill().Blocking()); break;
            // Turned by 90 degrees, the front button reaches only 50 to the side; scaled by half,
            // it reaches 150. Either way 250 misses it.
            case "turned away": group.Rotated(90); break;
            case "scaled away": group.Scaled(0.5f); break;
            // A rim of 60 covers 240 to 300 and catches the tap at 250; a rim of 40 starts at 260,
            // leaving the tap in the hole.
            case "solid picture": front.With(Rim(width: 60)); break;
            case "hole in the picture": front.With(Rim(width: 40)); break;
        }

        var point = new Vector2(250, 0);
        Host.Tap(point);

        // SingleOrDefault also throws if both buttons were clicked. The pointer shape must agree
        // with where the tap went.
        Assert.Equal(expected, clicks.SingleOrDefault());
        Assert.Equal(expected is null ? PointerShape.Arrow : PointerShape.Hand, Pointer.ShapeAt(point));
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("is cancelled")]
    [InlineData("loses its button")]
    public void A_press_that_does_not_end_on_its_button_lets_go_without_a_click(string how)
    {
        var button = Scene.Add(NewButton("button").Sized(200));
        Pointer.PointerDown(default);
        Host.Step();
        Assert.True(button.IsPressed);

        if (how == "is cancelled")
            Pointer.PointerCancel();
        button.SetActive(how != "loses its button");
        // The button reaches 100 from the centre, so 300 is off it. In the other cases the release
        // is over its place and must still not click.
        Pointer.PointerUp(new Vector2(how == "slides off" ? 300 : 0, 0));
        Host.Step();

        Assert.False(button.IsPressed);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_drag_scrolls_without_clicking_and_a_shaky_tap_clicks_without_scrolling()
    {
        var view = NewList();
        Host.Drag(new Vector2(0, 50), new Vector2(0, 60));
        // Rows are 200 high from the top at 500, so y = 50 falls in row 2, which spans 100 to
        // -100. A move of 10 still counts as a tap.
        Assert.Equal(("row 2", 0), (clicks.Single(), view.Offset));

        Host.Drag(new Vector2(0, -50), new Vector2(0, 50));
        Assert.InRange(view.Offset, 100, 115);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_fling_glides_to_rest_and_a_drag_that_halted_does_not()
    {
        var view = NewList();
        Host.Drag(new Vector2(0, -200), new Vector2(0, 200));
        Host.Run(3);
        var rest = view.Offset;
        // The drag itself covers 400; the rest is glide.
        Assert.InRange(rest, 800, 1500);

        Pointer.PointerDown(default);
        Pointer.PointerMove(new Vector2(0, -100));
        // Holding still for half a second uses up the speed, so letting go adds nothing to the 100
        // dragged.
        Host.Run(0.5);
        Pointer.PointerUp(new Vector2(0, -100));
        Host.Run(1);
        Assert.Equal(rest - 100, view.Offset, tolerance: 0.1);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_content_even_when_that_shrinks()
    {
        var view = NewList();
        // Twenty rows of 200 make 4000, and the view shows 1000, so the offset stops at 3000 below
        // and 0 above.
        foreach (var (notches, offset) in new[] { (-2, 2 * view.ScrollSensitivity), (5, 0), (-100, 3000) })
        {
            Pointer.Wheel(default, notches);
            Host.Step();
            Assert.Equal(offset, view.Offset);
        }

        // Six rows are left: 1200 - 1000 = 200. The offset is pulled back at the next step,
        // without any scrolling.
        view.Content.Children.Skip(6).SetActive(false);
        Host.Step();
        Assert.Equal(200, view.Offset);
    }

    private static Image Rim(float width) => new(new Box(SKColors.Empty, 0, SKColors.White, width)) { AlphaHitTestThreshold = 0.5f };

    private Button NewButton(string name) => new Button().OnClick(() => clicks.Add(name));

    private ScrollView NewList()
    {
        var view = Scene.Add(new ScrollView(Stack(0, Enumerable.Range(0, 20).Select(i => NewButton($"row {i}").Sized(600, 200)))));
        view.Sized(600, 1000);
        Host.Step();
        return view;
    }
}
