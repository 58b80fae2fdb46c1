/*
 * Turns a server reply into rows and gap markers, starts the animated list with them and then
 * fills in the prizes. It keeps two orders: the entries given to Leaderboard include the gaps,
 * while leaderboardItems holds rows alone and serves the search for the player and the prizes. The
 * player's place is saved per tournament, so that the next opening can start the climb there.
 * Buttons are locked before the list starts and released by its completion callback.
 */
using Velnora.TournamentLeaderBoard;

namespace Trivo.Game.Menu;

/// <summary>Fills the animated list with a leaderboard's rows, and remembers where the player stood for the next climb.</summary>
public sealed class LeaderboardItemSpawner(
    Leaderboard leaderboard, Func<LeaderboardItem> rowTemplate, Func<Follower> gapTemplate,
    TournamentVariable selectedTournament, UserResourcesAssets resources) : Component
{
    private const int PlaceholderRows = 20, NoIndex = -1;

    private readonly List<LeaderboardItem> leaderboardItems = [];

    public IReadOnlyList<Button> DisableButtonsWhenAnimating { get; init; } = [];

    /// <summary>The rows in order, without the gap markers.</summary>
    public IReadOnlyList<LeaderboardItem> LeaderboardItems => leaderboardItems;

    public Task SpawnLeaderboardItems(TrivoLeaderboardDto reply)
    {
        // A reply without scores is shown as twenty made-up rows; none of them counts as the
        // player, so there is no climb.
        var entries = SpawnEntries(reply.Scores.IsEmptyOrNull() ? Placeholders() : reply.Scores);
        var player = leaderboardItems.Find(item => item.IsPlayer)?.Follower;

        // A newcomer to the list climbs from its foot.
        var key = PrefKeys.LeaderboardItemIndex(selectedTournament.Value.Id);
        // Read before the save below overwrites it, as both use the same key.
        var savedIndex = Device.SaveData.Load(key, NoIndex);
        // Must come before the list is started, because the list is handed EnableButtons to call
        // when it has settled.
        DisableButtons();
        leaderboard.SetLeaderboardItems(entries, player, savedIndex < 0 ? leaderboardItems.Count - 1 : savedIndex, EnableButtons);
        // Leaderboard reorders a copy of its own, so entries still has the final order here even
        // while the climb starts from the old place. Without the player, NoIndex makes the next
        // appearance count as a newcomer's.
        Device.SaveData.Save(key, player is null ? NoIndex : entries.IndexOf(player));
        return ShowRewards();
    }

    /// <summary>The prizes that the tournament's package lists, by row; or else those of the server, by rank.</summary>
    public async Task ShowRewards()
    {
        var tournament = selectedTournament.Value;
        // The pattern asks for at least one listed prize, so a package with an empty list falls
        // through to the server's prizes.
        if (await Owned(TournamentData.LoadAsync(tournament.AddressableKey)) is { LeaderboardRewards: [_, ..] listed })
        {
            // Zip stops at the shorter side: three prizes for twenty rows fill the first three and
            // leave the others alone.
            foreach (var (item, prize) in leaderboardItems.Zip(listed))
                item.SetReward(prize.Name, prize.Reward);
            return;
        }

        foreach (var rankReward in tournament.RankRewards ?? [])
        {
            // Ranks with no reward or no row in this list are skipped, and only the first reward
            // of a rank is shown.
            if (rankReward.Rewards is [var prize, ..]
                && leaderboardItems.Find(row => row.UserTournamentScoreDto.Rank == rankReward.Rank) is { } item)
            {
                // A prize whose picture cannot be had shows the icon of what it pays.
                var picture = await Owned(AddressableHelper.LoadAsync<Sprite>(prize.AddressableKey));
                item.SetReward(prize.Title, picture ?? resources.GetIcon(prize.ResourceChange.ResourceItem));
            }
        }
    }

    public void EnableButtons() => SetButtons(interactable: true);

    public void DisableButtons() => SetButtons(interactable: false);

    /// <summary>
    /// The ranks run from 1 without a break, so no gap markers appear, and the score marks the rows
    /// as anonymous.
    /// </summary>
    private static List<TrivoUserTournamentScoreDto> Placeholders() =>
    [
        .. Enumerable.Range(1, PlaceholderRows).Select(rank =>
            new TrivoUserTournamentScoreDto(new UserProfileDto { UserId = 1, Name = "?????" }, LeaderboardItem.AnonymousScore, rank)),
    ];

    private List<Follower> SpawnEntries(List<TrivoUserTournamentScoreDto> rows)
    {
        // Rows and gap markers share this parent, so both go at once. The placeholders live in the
        // scroll view and are cleared by Leaderboard.
        leaderboard.ItemsParent.DestroyAllChildren();
        leaderboardItems.Clear();
        List<Follower> entries = [];
        foreach (var (index, row) in rows.Index())
        {
            // Marks a jump in rank: with 1, 2, 3 and 57 a marker goes before 57, while equal or
            // neighbouring ranks get none.
            if (index > 0 && row.Rank - rows[index - 1].Rank > 1)
                entries.Add(leaderboard.ItemsParent.Add(gapTemplate()));

            var item = leaderboard.ItemsParent.Add(rowTemplate());
            item.SetData(row);
            leaderboardItems.Add(item);
            entries.Add(item.Follower);
        }

        return entries;
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in DisableButtonsWhenAnimating)
            button.Interactable = interactable;
    }
}
