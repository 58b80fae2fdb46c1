/*
 * Keeps the indicators of a carousel and lights the one at the selected index. Initialize destroys
 * the old indicators and builds new ones from the template; SelectIndicator must follow to light
 * one.
 */
namespace Velnora.MenuCarousel;

/// <summary>The page dots.</summary>
public sealed class CarouselIndicatorManager(Func<CarouselIndicator> indicatorTemplate, Node indicatorParent) : Component
{
    private readonly List<CarouselIndicator> indicators = [];

    public bool HideIndicatorIfOnlyOneItem { get; init; } = true;

    /// <summary>A row of dots for a carousel that reads from right to left.</summary>
    public static CarouselIndicatorManager Dots(SKColor color)
    {
        var row = Row(18);
        return row.With(new CarouselIndicatorManager(Dot, row.Node));

        CarouselIndicator Dot()
        {
            var (on, off) = (new Image(new Box(color, 18)).Sized(36), new Image(new Box(color.WithAlpha(95), 13)).Sized(26));
            // The group stays 36 wide, so the row does not shift when a dot changes between 36 and
            // 26.
            return Group(off, on).Sized(36).With(new CarouselIndicatorWithObjectActivation(on, off));
        }
    }

    public void Initialize(int count)
    {
        indicators.ForEach(indicator => indicator.Destroy());
        indicators.Clear();
        SpawnIndicators(count == 1 && HideIndicatorIfOnlyOneItem ? 0 : count);
    }

    public void SpawnIndicators(int count) =>
        indicators.AddRange(Enumerable.Range(0, count).Select(_ => indicatorParent.Add(indicatorTemplate())));

    public void SelectIndicator(int index)
    {
        indicators.ForEach(indicator => indicator.Deselect());
        // An index without an indicator lights nothing, as when a single item has its dot hidden.
        indicators.ElementAtOrDefault(index)?.Select();
    }
}
