/*
 * Drives a carousel with simulated drags and with its automatic scrolling. The constructor adds
 * one full-size drag area whose input feeds the carousel that Build makes, and the selected
 * indexes are collected in a shared list for the tests to compare.
 */
using System.Numerics;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Velnora.MenuCarousel;

namespace Trivo.Tests.Game.Ui;

public sealed class CarouselTests : StageTest
{
    private readonly CarouselInput input;
    private readonly List<int> selections = [];

    public CarouselTests()
    {
        var area = new DragArea().Fill();
        input = Scene.Add(area.With(new CarouselInput(area, dragSensitivity: 1)));
    }

    [Fact]
    public void An_endless_carousel_wraps_as_it_is_dragged_and_snaps_to_the_nearest_item()
    {
        var carousel = Build(5, infinite: true);

        Host.Drag(new Vector2(-200, 0), new Vector2(200, 0));
        Host.Run(1);

        // Dragging 400 units to the right from item 0 brings in the item before it, which is item
        // 4 of five.
        Assert.Equal([4], selections);
        // Item 4 is centred at 0, with items 0 and 1 to its right and 2 and 3 to its left, 650
        // apart.
        Assert.Equal([650, 1300, -1300, -650, 0], carousel.Banners.Select(item => MathF.Round(item.X)));
        Assert.Equal([0.75f, 0.75f, 0.75f, 0.75f, 1], carousel.Banners.Select(item => item.Scale.X), (a, b) => Math.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void A_finite_carousel_advances_back_and_forth_until_it_is_touched()
    {
        Scene.Add(new CarouselAutoScroll(Build(3, infinite: false), input));

        Host.Run(16);
        Host.Tap(default);
        Host.Run(10);

        // The direction turns at items 2 and 0, and the ten seconds after the tap add no
        // selection.
        Assert.Equal([1, 2, 1, 0, 1], selections);
    }

    private Carousel Build(int count, bool infinite)
    {
        var carousel = Scene.Add(new Carousel(input, new CarouselItemBehaviour { Scale = true }, new Node())
        {
            IsInfiniteScroll = infinite,
            StartFromFirstItem = true,
        });
        carousel.Initialize(Enumerable.Range(0, count).Select(_ => Scene.Add(new Node())));
        // Subscribing after Initialize keeps any selection made during the setup out of the list.
        carousel.OnSelectedIndexChanged.Subscribe(selections.Add);
        return carousel;
    }
}
