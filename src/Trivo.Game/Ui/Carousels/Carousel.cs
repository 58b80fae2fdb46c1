/*
 * Lays items out around a centre and moves them all by the same distance. Initialize must come
 * first: it places the items, sets the wrap borders and picks the start item. Drags, steps and
 * snaps then go through MoveAll, which shifts the items at once or by tweens. Arrange wraps items
 * that reach a border, styles them by closeness and works out the selection; it runs on each
 * Update while initialized, and so follows the tweens as they play.
 */
namespace Velnora.MenuCarousel;

/// <summary>Items in a horizontal line around a centre: dragged, snapped to the nearest, and wrapped around when infinite.</summary>
public sealed class Carousel(CarouselInput input, CarouselItemBehaviour behaviour, Node center) : Component
{
    private List<Node> banners = [];
    /// <summary>
    /// One place beyond the outermost items of the first layout; an infinite carousel wraps an item
    /// that gets there.
    /// </summary>
    private float leftborderX, rightborderX;

    public Signal<int> OnSelectedIndexChanged { get; } = new();

    /// <summary>Goes to the previous item.</summary>
    public Button? LeftButton { get; init; }

    /// <summary>Goes to the next item.</summary>
    public Button? RightButton { get; init; }

    public CarouselIndicatorManager? IndicatorManager { get; init; }

    public bool IsInfiniteScroll { get; init; } = true;

    /// <summary>Negative to mirror the carousel, so that it reads from right to left.</summary>
    public float DistanceBetweenItems { get; init; } = 650;

    public float SnapToCenterDuration { get; init; } = 0.2f;

    public float MoveToNextItemDuration { get; init; } = 0.2f;

    public bool StartFromFirstItem { get; init; }

    public bool StartFromLastItem { get; init; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<Node> Banners => banners;

    public int SelectedItemIndex { get; private set; }

    public bool CanMoveLeft => IsInfiniteScroll || SelectedItemIndex > 0;

    public bool CanMoveRight => IsInfiniteScroll || SelectedItemIndex < banners.Count - 1;

    /// <summary>
    /// Needs at least one item. On a tie the earlier item wins, as only a strictly smaller distance
    /// replaces it.
    /// </summary>
    public Node ClosestItemToCenter
    {
        get
        {
            var closest = banners[0];
            foreach (var item in banners)
                closest = Math.Abs(item.X - center.X) < Math.Abs(closest.X - center.X) ? item : closest;
            return closest;
        }
    }

    /// <summary>
    /// Without the sign, since a mirrored carousel has a negative distance but borders and
    /// closeness need a positive one.
    /// </summary>
    private float Spacing => Math.Abs(DistanceBetweenItems);

    public void Initialize(IEnumerable<Node> items)
    {
        banners = [.. items];
        // A single item is placed and shown, but cannot be dragged or stepped.
        IsInitialized = banners.Count > 1;
        IndicatorManager?.Initialize(banners.Count);
        if (banners.Count == 0)
            return;

        // With 5 items 650 apart the offsets run from -1300 to 1300 and the borders lie at -1950
        // and 1950. With 4 they run from -1300 to 650, so index 2 is at the centre.
        foreach (var (index, item) in banners.Index())
            item.Position = center.Position + new Vector2(DistanceBetweenItems * (index - banners.Count / 2), 0);
        (leftborderX, rightborderX) = (banners.Min(item => item.X) - Spacing, banners.Max(item => item.X) + Spacing);
        MoveTo(StartFromFirstItem ? banners[0] : StartFromLastItem ? banners[^1] : ClosestItemToCenter, instantly: true);
        // Arrange reports only a changed index, so indicators and buttons need this call when the
        // index stays the same.
        ShowSelection();
    }

    public void Stop() => (IsInitialized, banners) = (false, []);

    public void SnapToCenter(bool instantly)
    {
        // A step still playing would add its remaining distance to the snap and miss the centre.
        banners.ForEach(Tweens.KillTweens);
        MoveAll(center.X - ClosestItemToCenter.X, instantly ? 0 : SnapToCenterDuration);
    }

    public void MoveTo(Node target, bool instantly) => MoveAll(center.X - target.X, instantly ? 0 : MoveToNextItemDuration);

    public void MoveLeft() => Step(CanMoveLeft, DistanceBetweenItems);

    /// <summary>
    /// The row moves against the reading direction: at 650 the items go by -650, which brings the
    /// next one to the centre.
    /// </summary>
    public void MoveRight() => Step(CanMoveRight, -DistanceBetweenItems);

    protected override void Awake()
    {
        Listen(input.OnDrag, distance => MoveAll(IsInitialized ? distance : 0, duration: 0));
        Listen(input.OnDragEnd, Settle);
        LeftButton?.OnClick(MoveLeft);
        RightButton?.OnClick(MoveRight);
    }

    protected override void Update()
    {
        if (IsInitialized)
            Arrange();
    }

    private void Step(bool allowed, float distance)
    {
        if (!IsInitialized || !allowed)
            return;
        MoveAll(distance, MoveToNextItemDuration);
        // Two quick presses can add up to a step past the last item.
        if (!IsInfiniteScroll)
            banners[0].After(2 * MoveToNextItemDuration, Settle);
    }

    private void Settle()
    {
        if (IsInitialized)
            SnapToCenter(instantly: false);
    }

    private void MoveAll(float distance, float duration)
    {
        foreach (var item in banners)
        {
            if (duration > 0)
                item.BlendableAnchoredPosition(new Vector2(distance, 0), duration);
            else
                item.X += distance;
        }

        // Needed here because Update arranges only when there is more than one item.
        if (duration == 0 && banners.Count > 0)
            Arrange();
    }

    private void Arrange()
    {
        // One full round: 5 items at 650 give 3250, so an item at the left border, -1950,
        // reappears at 1300.
        var differenceToMoveItems = Spacing * banners.Count;
        foreach (var item in banners)
        {
            // Half a unit of slack: a move of exactly one place must reach the border despite rounding.
            if (IsInfiniteScroll && item.X <= leftborderX + 0.5f)
                item.X += differenceToMoveItems;
            else if (IsInfiniteScroll && item.X >= rightborderX - 0.5f)
                item.X -= differenceToMoveItems;
            // Half a place off, 325 of 650, gives 0.5; beyond one place the value is negative.
            behaviour.ApplyBehaviour(item, 1 - Math.Abs(item.X - center.X) / Spacing, flip: item.X > center.X);
        }

        var index = banners.IndexOf(ClosestItemToCenter);
        if (index == SelectedItemIndex)
            return;
        SelectedItemIndex = index;
        ShowSelection();
        OnSelectedIndexChanged.Raise(index);
    }

    private void ShowSelection()
    {
        IndicatorManager?.SelectIndicator(SelectedItemIndex);
        LeftButton?.SetActive(CanMoveLeft);
        RightButton?.SetActive(CanMoveRight);
    }
}

public static class TweenExtensions
{
    /// <summary>A relative move; several on one node add up.</summary>
    public static Tween BlendableAnchoredPosition(this Node target, Vector2 byValue, float duration) => target.MoveBy(byValue, duration);
}
