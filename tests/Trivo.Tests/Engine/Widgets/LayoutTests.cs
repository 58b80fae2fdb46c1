/*
 * Checks where nodes end up under anchors, transforms, rows, stacks and grids, by comparing world
 * positions with sums worked out by hand. Positions are centres and y grows upwards. Anchors apply
 * at once, while the layouts are read after one Step.
 */
using System.Numerics;
using Trivo.Engine.Scenes;
using static Trivo.Engine.Widgets.Layouts;

namespace Trivo.Tests.Engine.Widgets;

public sealed class LayoutTests : StageTest
{
    [Fact]
    public void Anchors_follow_the_parent_and_world_places_survive_its_transform()
    {
        var (corner, inset) = (new Node().Sized(100, 40).At(Anchor.TopRight, -10, -20), new Node().Fill(10, 20, 30, 40));
        var parent = Scene.Add(Group(corner, inset).Sized(400, 600).At(100, 0));
        // The parent's top right is (300, 300); the offset gives (290, 280), and half the node's
        // size leads to (240, 260).
        Assert.Equal(new Vector2(240, 260), corner.WorldPosition);
        Assert.Equal((new Vector2(360, 540), new Vector2(90, 10)), (inset.Size, inset.WorldPosition));

        parent.Scaled(2).Rotated(90);
        // The offset (140, 260) doubles to (280, 520), turns to (-520, 280) and is added to the
        // parent's (100, 0).
        Assert.Equal(0, Vector2.Distance(new Vector2(-420, 280), corner.WorldPosition), tolerance: 0.01);
        corner.WorldPosition = new Vector2(7, 8);
        Assert.Equal(0, Vector2.Distance(new Vector2(7, 8), corner.WorldPosition), tolerance: 0.01);
    }

    [Fact]
    public void Rows_start_at_the_right_skip_hidden_children_and_nest_within_one_frame()
    {
        var (first, second, below) = (new Node().Sized(100, 50), new Node().Sized(200, 80), new Node().Sized(40).At(Anchor.TopRight));
        var stack = Scene.Add(Stack(10, Row(20, first, new Node().Sized(500).Inactive(), second), below).Padded(5, 5));
        Host.Step();

        // Width is 100 + 20 + 200 plus 10 of padding; height is 80 + 10 + 40 plus 10. The hidden
        // child adds neither size nor spacing.
        Assert.Equal(new Vector2(330, 140), stack.Node.Size);
        Assert.Equal([new(110, 25), new(-60, 25), new(145, -45)], new[] { first, second, below }.Select(node => node.WorldPosition));
    }

    [Fact]
    public void A_grid_fills_from_the_right_and_centres_a_short_last_row()
    {
        var grid = Scene.Add(Grid(2, new Vector2(100, 50), new Vector2(20, 10), new Node(), new Node(), new Node()));
        Host.Step();

        Assert.Equal(new Vector2(220, 110), grid.Node.Size);
        Assert.Equal([new(60, 30), new(-60, 30), new(0, -30)], grid.Node.Children.Select(node => node.WorldPosition));
    }
}
