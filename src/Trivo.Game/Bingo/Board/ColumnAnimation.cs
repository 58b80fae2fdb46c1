/*
 * Moves a fixed ring of cards downwards and lifts those that leave at the bottom back to the top.
 * ScrollWithoutTarget spins until ScrollToTarget, which queues the steps still needed to bring a
 * card to the centre; both move the cards through MoveItemsDown. Once the last tween ends, Settle
 * aligns the cards and raises Stopped, while Land clears isScrolling, which this class never sets
 * to true. Initialize must come first.
 */
namespace GamePlay.BingoGamePlay;

/// <summary>Turns a reel downwards in steps of one card. Steps overlap and add up, which makes the run smooth.</summary>
public sealed class ColumnAnimation(BoolVariable isScrolling) : Component
{
    private Node[] cards = [];
    private Lifetime? approach;
    private float centerY, bottomPositionY, topPositionY;
    /// <summary>
    /// Counts the tweens of single cards, not whole steps: two overlapping steps of five cards make
    /// 10.
    /// </summary>
    private int selectedIndex = -1, centerIndex = -1, runningSteps;
    private bool scrollWithoutTarget;

    public Signal Stopped { get; } = new();

    public float DistanceBetweenItems { get; init; } = 300;

    public float ScrollWithoutTargetSpeed { get; init; } = 0.45f;

    public float ScrollWithoutTargetDelay { get; init; } = 0.225f;

    public float ScrollToTargetSpeed { get; init; } = 0.45f;

    public float ScrollToTargetDelay { get; init; } = 0.225f;

    public void Initialize(IEnumerable<Node> items)
    {
        Node[] ring = [.. items];
        if (ring.Length <= 4)
            throw new ArgumentException("Column must have at least 5 items");
        cards = ring;
        selectedIndex = centerIndex = cards.Length / 2;
        centerY = cards[centerIndex].Y;
        // Must precede the limits below, which are read from the aligned cards. Five cards 300
        // apart around 0 stand at 600, 300, 0, -300 and -600, which puts the limits at 900 and
        // -900.
        Align();
        (bottomPositionY, topPositionY) = (cards[^1].Y - DistanceBetweenItems, cards[0].Y + DistanceBetweenItems);
    }

    /// <summary>Each call adds a loop of its own, and so doubles the speed.</summary>
    public void ScrollWithoutTarget()
    {
        // A drop that has not quite landed must not report this spin as over.
        approach?.End();
        // Set before Spin, which checks it at once and would otherwise end without a step.
        scrollWithoutTarget = true;
        Spin().Forget();
    }

    public void ScrollToTarget(int targetIndex)
    {
        scrollWithoutTarget = false;
        // Drops the steps not yet begun and the previous landing; tweens already running finish,
        // and selectedIndex has counted them.
        approach?.End();
        approach = new Lifetime(this);
        // The reel only turns downwards, and each step lowers the selected index by one. With five
        // cards, from 1 to 3 takes (1 - 3 + 5) % 5 = 3 steps: 0, 4, 3. For the card already
        // selected it is 0.
        var steps = (selectedIndex - targetIndex + cards.Length) % cards.Length;
        for (var step = 0; step < steps; step++)
            approach.After(step * ScrollToTargetDelay, () => MoveItemsDown(ScrollToTargetSpeed, Ease.Linear)).InRealtime();
        Land(approach, steps * ScrollToTargetDelay + ScrollToTargetSpeed).Forget();
    }

    /// <summary>
    /// The callback runs once for each card, not once for the step.
    /// </summary>
    public void MoveItemsDown(float duration, Ease ease, Action? onComplete = null)
    {
        foreach (var card in cards)
        {
            runningSteps++;
            card.MoveBy(new Vector2(0, -DistanceBetweenItems), duration).Eased(ease).OnComplete(() =>
            {
                onComplete?.Invoke();
                // Only the last tween of all overlapping steps settles the reel. In a free spin
                // none does, as aligning then would disturb the run.
                if (--runningSteps == 0 && !scrollWithoutTarget)
                    Settle();
            });
        }

        // Changed when the step starts, so that a target chosen in mid-run is counted from where
        // the running steps will end.
        selectedIndex = (selectedIndex + cards.Length - 1) % cards.Length;
    }

    protected override void Update()
    {
        var circumference = DistanceBetweenItems * cards.Length;
        foreach (var card in cards)
        {
            // A card is moved by the whole ring, which keeps any overshoot: with five cards 300
            // apart, -910 becomes 590, just short of the top place at 600.
            if (card.Y <= bottomPositionY)
                card.Y += circumference;
            else if (card.Y >= topPositionY)
                card.Y -= circumference;
        }
    }

    private async Task Spin()
    {
        // Clearing the flag is enough to stop the loop, which ends at its next check.
        while (scrollWithoutTarget)
        {
            MoveItemsDown(ScrollWithoutTargetSpeed, Ease.Linear);
            await DelayRealtime(ScrollWithoutTargetDelay);
        }
    }

    private async Task Land(Owner run, float seconds)
    {
        await run.DelayRealtime(seconds);
        // The delay is only the planned time; the count makes sure that the tweens are really
        // over.
        await run.Until(() => runningSteps == 0);
        isScrolling.SetValue(false);
    }

    private void Settle()
    {
        // Aligned before the signal, so that listeners find the cards in their final places.
        Align();
        Stopped.Raise();
    }

    /// <summary>Puts every card exactly in its place, so that the rounding of many small moves never adds up.</summary>
    private void Align()
    {
        foreach (var (index, card) in cards.Index())
        {
            // Place 0 is the top and centerIndex the middle. With five cards and card 1 selected,
            // card 1 gets (1 - 1 + 2 + 5) % 5 = 2, the centre, and card 4 gets 10 % 5 = 0, the
            // top.
            var place = (index - selectedIndex + centerIndex + cards.Length) % cards.Length;
            card.Y = centerY + DistanceBetweenItems * (centerIndex - place);
        }
    }
}
