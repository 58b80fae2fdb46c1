/*
 * Tests the tournament leaderboard: its rows and gaps, the player's climb from the place saved on
 * the device to the present one, and the prizes beside the rows. The constructor builds the list
 * for tournament 7 but keeps its loader from running, and each test fills in the ranks itself.
 * From then on the host's frames drive the climb, while the play button stays locked until it is
 * over. Most checks read the order of the rows on screen from their heights.
 */
using System.Numerics;
using Trivo.Engine.Devices;
using Trivo.Engine.Scenes;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using Trivo.Game.Menu;
using TrivoService.SharedClasses.DTO.Resource;
using TrivoService.SharedClasses.DTO.Tournament;
using TrivoService.SharedClasses.DTO.User;
using Velnora.TournamentLeaderBoard;

namespace Trivo.Tests.Game.Menu;

public sealed class LeaderboardListTests : OfflineMenuTest
{
    private static readonly string SavedIndex = PrefKeys.LeaderboardItemIndex(7);

    private readonly LeaderboardFooter footer;
    private readonly Node list;

    public LeaderboardListTests()
    {
        Assets.Play.SelectedTournament.SetValue(List(7));
        footer = new LeaderboardFooter(Assets.Views);
        var loader = LeaderboardListView.Build(Assets, height: 1000, footer);
        // Switched off before it joins the scene, so that the rows come from Fill alone.
        loader.Enabled = false;
        list = Scene.Add(loader).Node;
    }

    private IReadOnlyList<LeaderboardItem> Rows => list.Get<LeaderboardItemSpawner>()!.LeaderboardItems;

    /// <summary>From the top of the screen down: the ranks, "me" for the player and "…" for a gap.</summary>
    private string Shown => string.Join(' ', list.GetInSubtree<Follower>().OrderByDescending(entry => entry.Node.Y).Select(entry =>
        entry.Node.Get<LeaderboardItem>() is not { } row ? "…" : row.IsPlayer ? "me" : $"{row.UserTournamentScoreDto.Rank ?? 0}"));

    /// <summary>
    /// Saved places count the gap, so the player's place behind "1 2 …" is 3. A newcomer starts at
    /// 4, while 6 lies beyond the six entries and is ignored. Without a climb, as for 3 and 6, the
    /// play button is free at once.
    /// </summary>
    [Theory]
    [InlineData(-1, "1 2 … 7 me 8")]
    [InlineData(0, "me 1 2 … 7 8")]
    [InlineData(3, "1 2 … me 7 8")]
    [InlineData(6, "1 2 … me 7 8")]
    public void The_player_moves_from_the_saved_place_if_it_still_fits_and_the_new_one_is_saved(int saved, string atFirst)
    {
        // A newcomer starts at the index of the last row, not counting gaps.
        Device.SaveData.Save(SavedIndex, saved);
        Fill([1, 2, 6, 7, 8], playerRank: 6);
        Host.Run(0.1);
        Assert.Equal(atFirst, Shown);
        Assert.Equal(saved is 3 or 6, footer.PlayGame.Interactable);

        Host.Run(3);
        Assert.Equal("1 2 … me 7 8", Shown);
        Assert.True(footer.PlayGame.Interactable);
        Assert.Equal(3, Device.SaveData.Load(SavedIndex, -1));
    }

    [Fact]
    public void A_climb_swaps_every_quarter_second_in_view_and_gives_the_list_back_to_the_wheel_at_the_end()
    {
        // A newcomer climbs from the last of twenty rows to the second: eighteen swaps after a delay of 0.6 s.
        Fill([.. Enumerable.Range(1, 20).Cast<int?>()], playerRank: 2);
        var (view, player) = (list.GetInSubtree<ScrollView>().Single(), Rows[1].Node);
        var sensitivity = view.ScrollSensitivity;
        // The climb ends after 0.6 + 18 × 0.25 = 5.1 seconds. At 5.2 the button is still locked,
        // and 0.3 seconds later it is free.
        for (var frame = 0; frame < 5.2 * 60; frame++)
        {
            Host.Step();
            Assert.InRange(player.WorldPosition.Y, -430, 430);
            Assert.True(frame < 2 || view.ScrollSensitivity == 0, "The wheel turns the list while it climbs.");
        }

        Assert.False(footer.PlayGame.Interactable);
        Host.Run(0.3);
        Assert.True(footer.PlayGame.Interactable);
        Assert.StartsWith("1 me 3 4", Shown);
        Assert.Equal(0, view.Offset);
        Assert.Equal(sensitivity, view.ScrollSensitivity);

        // The wheel takes the list to its end, where the last row is at the bottom. The player's
        // row is second of twenty and would be out of sight, but is held at the upper edge.
        Host.Runtime.Input.Wheel(Vector2.Zero, -200);
        Host.Step();
        Assert.InRange(Rows[^1].Node.WorldPosition.Y, -430, -420);
        Assert.InRange(player.WorldPosition.Y, 420, 430);
    }

    /// <summary>
    /// A missing rank is written as 0 by the helper. No row belongs to the player here, so the
    /// saved place 1 is replaced by -1.
    /// </summary>
    [Fact]
    public void A_row_without_a_rank_is_shown_and_the_rest_follow()
    {
        Device.SaveData.Save(SavedIndex, 1);
        Fill([1, null, 3], playerRank: 0);
        Host.Run(0.1);

        Assert.Equal("1 0 3", Shown);
        Assert.True(footer.PlayGame.Interactable);
        Assert.Equal(-1, Device.SaveData.Load(SavedIndex, 0));
    }

    [Fact]
    public void An_empty_board_gets_twenty_rows_that_are_nobody_even_for_the_player_with_their_id()
    {
        var opened = 0;
        Assets.Ui.ShowProfile.Subscribe(_ => opened++);
        Fill([], playerRank: 0);
        Host.Run(0.1);
        // A filler row has no profile to open, so the tap must raise nothing.
        Host.Tap(Rows[0].Node.WorldPosition);

        Assert.Equal(string.Join(' ', Enumerable.Range(1, 20)), Shown);
        Assert.Equal(0, opened);
    }

    /// <summary>
    /// The "plain" package brings no prizes, so the server's cup for rank 9 appears on the third
    /// row, index 2. The "prizes" package puts its bike on row 0, and the cup is then not shown at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("plain", 2, "cup")]
    [InlineData("prizes", 0, "bike")]
    public void Prizes_come_from_the_package_by_row_or_else_from_the_server_by_rank(string key, int row, string prize)
    {
        var tournament = Assets.Play.SelectedTournament.Value;
        tournament.AddressableKey = key;
        var cup = new TrivoTournamentRewardDto
        {
            Title = "cup",
            AddressableKey = "unknown",
            ResourceChange = new() { ResourceItem = ResourceItemDto.Coin },
        };
        tournament.RankRewards = [new() { Rank = 9, Rewards = [cup] }];
        var filling = Fill([1, 2, 9], playerRank: 0);
        // Prizes may need a package to load, so the labels are read only after the whole filling
        // is done.
        RunUntil(() => filling.IsCompleted);

        var prizes = Rows.Select(item => item.Node.GetInSubtree<Label>().Last().Text);
        Assert.Equal(Enumerable.Range(0, 3).Select(index => index == row ? prize : ""), prizes);
    }

    /// <summary>
    /// A player rank of 0 matches none of the ranks used, not even null, and so gives a board
    /// without the player.
    /// </summary>
    private Task Fill(int?[] ranks, int playerRank)
    {
        // The call comes from the test and not from a frame, so the runtime has to be entered for
        // it. The returned task goes on as the host runs.
        using var scope = Host.Runtime.Enter();
        var rows = ranks.Select(rank =>
            new TrivoUserTournamentScoreDto(new UserProfileDto { UserId = rank == playerRank ? PlayerId : 50, Name = "x" }, 100, rank));
        return list.Get<LeaderboardItemSpawner>()!.SpawnLeaderboardItems(new TrivoLeaderboardDto { Scores = [.. rows] });
    }
}
