/*
 * Assembles the leaderboard panel and returns its loader, which starts the work once enabled.
 * Three components are attached to the same well, each needing the one before: Leaderboard moves
 * the entries, LeaderboardItemSpawner creates them, and LeaderboardDataLoader fetches the data.
 * The spawner calls Item and GapMarker as templates. With a footer, its buttons are given to the
 * loader to show and hide and to the spawner to lock during the climb; without one, neither has
 * any to handle.
 */
using Trivo.Game.Wiring;
using Velnora.TournamentLeaderBoard;

namespace Trivo.Game.Menu;

/// <summary>The scrolling rows that both leaderboard dialogs hold.</summary>
public static class LeaderboardListView
{
    private const float RowWidth = 904, RowHeight = 128, Gap = 10, Rim = 12;

    private static readonly ImageCorrespondingToRank[] Medals = [new(1, Art.MedalGold), new(2, Art.MedalSilver), new(3, Art.MedalBronze)];

    /// <param name="footer">The buttons that wait for the reply and for the climb; none in a game.</param>
    public static LeaderboardDataLoader Build(SharedAssets assets, float height, LeaderboardFooter? footer = null)
    {
        var rows = new Node("Rows").Fill();
        // The stick points lie half a row, 64, inside the upper and lower edges. Entries are
        // placed by their middle, so a player's row held at either point is still seen whole.
        var (top, bottom) = (new Node().On(Anchor.Top, 0, -RowHeight / 2), new Node().On(Anchor.Bottom, 0, RowHeight / 2));
        // The stack spaces the placeholders, which Leaderboard adds to the scroll content; the
        // visible entries sit under rows and follow them.
        var view = new ScrollView(Stack(Gap)).Fill(Rim).Holding(rows, top, bottom);
        var spinner = Theme.Spinner(130).Tinted(Tone.Violet.Bottom);
        // The rim is added on both sides: 904 plus twice 12 makes the well 928 wide.
        var well = Theme.Well(44).Sized(RowWidth + 2 * Rim, height).Holding(view, spinner);

        // Placeholders have the size of a row, so neighbouring places are 138 apart and a gap
        // marker takes up a full place as well. At 60 frames a second the climbing speed of 16
        // covers about 27 percent of the remaining way per frame, while the default resting speed
        // of 100 reaches the goal in one.
        var list = well.With(new Leaderboard(view, rows, () => new Node().Sized(RowWidth, RowHeight), top, bottom)
        {
            AnimationStartDelay = 0.6f,
            ItemSpeedOnAnimation = 16,
        });
        var play = assets.Play;
        var spawner = well.With(new LeaderboardItemSpawner(list, () => Item(assets), GapMarker, play.SelectedTournament, Tables.Resources)
        {
            DisableButtonsWhenAnimating = footer is null
                ? []
                : [footer.PlayGame, footer.PlayGameWaitingForFreeTime, footer.ResumeGameButton, footer.ClaimButton],
        });
        return well.With(new LeaderboardDataLoader(
            play.SelectedTournament, assets.Server.Tournament, assets.Player.Profile, spawner, play.OpponentScore, play.PlayerScore)
        {
            LoadingObjects = [spinner],
            PlayGameButton = footer?.PlayGame,
            ResumeGameButton = footer?.ResumeGameButton,
            HasNotStartedButton = footer?.HasNotStarted,
            TournamentFinished = footer?.TournamentFinished,
            WaitingForFreePlayTimeObjects = footer is null ? [] : [footer.PlayGameWaitingForFreeTime, footer.FreePlayCountdown],
        });
    }

    /// <summary>
    /// Builds a single row with its look, its presenter and its behaviour; the texts and pictures
    /// come later through SetData and SetReward.
    /// </summary>
    private static LeaderboardItem Item(SharedAssets assets)
    {
        var highlight = new Image(new Slab(Tone.Gold, 34, Lip: 8)).Fill();
        // Medal and rank share one spot, with the number drawn over the medal; ranks without a
        // medal show the number alone.
        var (medal, rank) = (Theme.Icon(null, 104).At(392, -2), Theme.Heading().InSize(42).Sized(84, 60).At(392, 2));
        var avatar = assets.Views.Avatar(96).At(286, 4);
        var name = Theme.Body().InSize(40).Aligned(TextAlign.Right).Sized(270, 52).At(92, 20);
        var level = Theme.Caption().InSize(28);
        var levelLine = Row(8, Theme.Caption("سطح").InSize(28), level).At(Anchor.Right, -226, -22);
        var score = Theme.Number(size: 38).Fill(12, 0, 12, 0);
        var (prize, prizeName) = (Theme.Icon(null, 76).At(-328, 22), Theme.Body().InSize(28).Sized(216, 40).At(-328, -30));

        // The highlight is the first child, so it covers the cream slab but stays behind the
        // contents. It shows on the player's own row.
        var row = new Image(new Slab(Tone.Cream, 34, Lip: 8)).Sized(RowWidth, RowHeight)
            .Holding(highlight, medal, rank, avatar, name, levelLine, Theme.Pill(146, 64).At(-144, 4).Holding(score), prize, prizeName);
        var presenter = row.With(new LeaderBoardProfilePresenter
        {
            RankText = rank,
            AvatarPresenter = avatar,
            NameText = name,
            LevelText = level,
            ScoreText = score,
        });
        // Both belong to the row itself, so the whole of it moves with its placeholder and the
        // whole of it can be tapped.
        var (follower, button) = (row.With(new Follower()), Theme.Tappable(row, dip: 0.02f));
        return row.With(new LeaderboardItem(
            assets.Player.Profile, presenter, prizeName, prize, medal, follower, button, assets.Ui.ShowProfile)
        {
            RankImages = Medals,
            PlayerOnlyObjects = [highlight],
        });
    }

    /// <summary>
    /// Having a Follower is enough to take a place in the list; with no LeaderboardItem, the marker
    /// gets neither data nor a prize.
    /// </summary>
    private static Follower GapMarker() => Theme.Icon(Icons.Dots, 80).Tinted(Theme.SoftInk).Named("Gap").With(new Follower());
}
