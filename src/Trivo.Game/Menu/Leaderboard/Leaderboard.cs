/*
 * Keeps two lists in step: the entry at an index follows the placeholder at the same index, so
 * moving an entry means reordering the list and handing out the targets again. SetLeaderboardItems
 * replaces the contents and starts Settle, which waits for the layout, puts the entries in place,
 * fades them in and runs the player's climb if there is one. The settling lifetime covers that
 * whole run, and the next fill or clear ends it.
 */
namespace Velnora.TournamentLeaderBoard;

/// <summary>A list whose entries follow invisible placeholders, so that the player's entry can climb past the others.</summary>
public sealed class Leaderboard(
    ScrollView scrollRect, Node itemsParent, Func<Node> placeholderTemplate, Node topStickPoint, Node bottomStickPoint)
    : Component
{
    private readonly List<Follower> leaderBoardItems = [];
    private readonly List<Node> placeholders = [];
    private Follower? player;
    /// <summary>
    /// During a climb previousIndex moves along with the player, so it is the current place and
    /// equals targetIndex at the end. Below zero means no place.
    /// </summary>
    private int previousIndex = -1, targetIndex = -1;
    private Lifetime? settling;
    private float restingSensitivity;

    public bool StickPlayerToView { get; init; } = true;
    public float AnimationStartDelay { get; init; } = 0.2f;
    public float ItemSpeed { get; init; } = 100;
    public float ItemSpeedOnAnimation { get; init; } = 50;
    public float ItemSwapDelay { get; init; } = 0.25f;
    public float ScrollDurationOnAnimation { get; init; } = 0.24f;

    public Node ItemsParent => itemsParent;

    /// <summary>A previous place that no longer fits the list gives nothing to animate from.</summary>
    public bool ShouldAnimate =>
        targetIndex >= 0 && previousIndex >= 0 && previousIndex < leaderBoardItems.Count && previousIndex != targetIndex;

    /// <summary>
    /// Takes the entries in their final order, with previousPlayerIndex counted in that same list,
    /// gap markers included.
    /// </summary>
    public void SetLeaderboardItems(IEnumerable<Follower> newItems, Follower? playerObject, int previousPlayerIndex, Action? onComplete)
    {
        ClearLeaderboardItems();
        leaderBoardItems.AddRange(newItems);
        placeholders.AddRange(leaderBoardItems.Select(_ => scrollRect.Content.Add(placeholderTemplate())));
        SyncTargetsWithPlaceholders();

        (player, previousIndex) = (playerObject, previousPlayerIndex);
        targetIndex = player is null ? -1 : leaderBoardItems.IndexOf(player);
        // The player is put back before the list is first shown. With A, P, B, C and a previous
        // index of 3, the list starts as A, B, C, P and P then climbs to 1.
        if (ShouldAnimate)
            PutPlayerAtIndex(previousIndex);
        Settle(settling = new Lifetime(this), onComplete).Forget();
    }

    public void SetPlayer(Follower playerObject)
    {
        player = playerObject;
        FocusOnPlayer();
        if (StickPlayerToView)
            player.SetSticky(topStickPoint, bottomStickPoint);
    }

    /// <summary>
    /// The player must be in the list, because its index there picks the placeholder to scroll to.
    /// </summary>
    public void FocusOnPlayer()
    {
        if (player is not null)
            scrollRect.FocusOnItem(placeholders[leaderBoardItems.IndexOf(player)]);
    }

    /// <summary>
    /// The index counts places after the player has been taken out, which is also the place it ends
    /// up in.
    /// </summary>
    public void PutPlayerAtIndex(int index)
    {
        if (player is null || !leaderBoardItems.Remove(player))
            return;

        leaderBoardItems.Insert(index, player);
        SyncTargetsWithPlaceholders();
    }

    public void SyncTargetsWithPlaceholders()
    {
        foreach (var (index, item) in leaderBoardItems.Index())
            item.SetTarget(placeholders[index]);
    }

    public void ClearLeaderboardItems()
    {
        // This comes before the lists are emptied, so that a climb still under way is stopped
        // while its entries and placeholders exist.
        settling?.End();
        leaderBoardItems.ForEach(item => item.SetTarget(null));
        leaderBoardItems.Clear();
        placeholders.ForEach(placeholder => placeholder.Destroy());
        placeholders.Clear();
    }

    private async Task Settle(Lifetime thisFill, Action? onPlayerReachedTarget)
    {
        // Until the placeholders are laid out, all entries lie on one heap.
        itemsParent.Alpha = 0;
        await thisFill.NextFrame();
        if (player is not null)
            SetPlayer(player);
        // Runs after SetPlayer, so that the jump already respects the new scroll position and the
        // stick points.
        leaderBoardItems.ForEach(item => item.Immediate());
        itemsParent.FadeTo(1, 0.2f);

        if (ShouldAnimate)
            await AnimatePlayer(thisFill);
        // Called whether or not there was a climb, so callers can rely on it to release what they
        // held back.
        onPlayerReachedTarget?.Invoke();
    }

    private async Task AnimatePlayer(Lifetime thisFill)
    {
        var climb = new Lifetime(thisFill);
        SetClimbing(true);
        climb.OnEnd(() => SetClimbing(false));
        await climb.Delay(AnimationStartDelay);

        // By the clock and not from swap to swap, so that a long frame does not slow the climb.
        var nextSwap = Time.Elapsed;
        // Moves one place at a time in either direction: from 5 to 2 the player stands at 4, 3 and
        // 2, which takes three delays.
        while (previousIndex != targetIndex)
        {
            PutPlayerAtIndex(previousIndex += Math.Sign(targetIndex - previousIndex));
            scrollRect.FocusOnItem(placeholders[previousIndex], ScrollDurationOnAnimation);
            nextSwap += ItemSwapDelay;
            await climb.Until(() => Time.Elapsed >= nextSwap);
        }

        // Gives the last swap time to ease into place before scrolling and the usual speed come
        // back.
        await climb.Delay(ItemSwapDelay);
        climb.End();
    }

    private void SetClimbing(bool isClimbing)
    {
        // Saved just as the climb begins, since the next line sets the sensitivity to 0 and the
        // old value would be lost.
        if (isClimbing)
            restingSensitivity = scrollRect.ScrollSensitivity;
        scrollRect.ScrollSensitivity = isClimbing ? 0 : restingSensitivity;
        scrollRect.Node.Interactable = !isClimbing;
        leaderBoardItems.ForEach(item => item.SetSpeed(isClimbing ? ItemSpeedOnAnimation : ItemSpeed));
    }
}
