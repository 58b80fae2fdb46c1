/*
 * Builds the top band of the bingo screen: the buttons, the two rivals and the remaining moves,
 * with the coin and gem counters made apart. Build creates the rivals first, since the opponent's
 * clips move and fade that very element, and then attaches the animator, the swap and the manager
 * that drives them. The caller gets the manager back and can refresh the opponent through it. The
 * private builders lay out elements and attach the components that keep them current.
 */
using GamePlay.Effects;
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

public static class HeaderView
{
    public const float Height = 330, RivalsY = -232;

    private const float BarY = -72;

    public static HeaderAvatarsManager Build(SharedAssets assets, BingoAssets bingo)
    {
        var (player, opponent) = (Player(assets, bingo.Scores.Score), Opponent(assets));
        // As t runs from 0 to 1 the opponent fades out and X goes from 0 to -300, so it is
        // invisible by the time its row is replaced.
        var leave = new AnimationClip(0.3f, t => opponent.Faded(1 - t).Node.X = -300 * Ease.InBack.At(t));
        // Mirrors the exit: X runs from -300 back to 0, the resting place that Rival gives the
        // element, while it fades in.
        var enter = new AnimationClip(0.35f, t => opponent.Faded(t).Node.X = -300 * (1 - Ease.OutBack.At(t)));
        var animator = new Animator().OnTrigger(ChangeOpponentAnimation.OutTrigger, leave)
            .OnTrigger(ChangeOpponentAnimation.InTrigger, enter);
        // Gets the same clip that the out trigger plays, so the wait before the new row follows
        // the exit's length if that is changed.
        var change = new ChangeOpponentAnimation(opponent, animator, leave);

        return Theme.Band(Anchor.Top, Height).Holding(Buttons(assets, bingo), player, opponent, Moves(bingo.RemainingMoves))
            .Also(animator, change)
            .With(new HeaderAvatarsManager(player, opponent, assets.Play.PlayerScore, assets.Play.OpponentScore, change));
    }

    /// <summary>Apart from the header, since they stay in sight over the question.</summary>
    public static Element Counters(SharedAssets assets) => Group(
        assets.Views.Counter(ResourceItemDto.Coin, out _, 260).On(Anchor.TopLeft, 170, BarY),
        assets.Views.Counter(ResourceItemDto.Gem, out _, 210).On(Anchor.TopLeft, 430, BarY)).Fill();

    /// <summary>The number that hangs between the two rivals.</summary>
    public static Image Tally(string caption, out Label count)
    {
        count = Theme.Heading().InSize(108).At(0, 26);
        return Theme.Slab(Tone.Cream, 36).Sized(172, 214).Holding(count, Theme.Body(caption).InSize(36).NoWiderThan(150).At(0, -56));
    }

    private static Element Buttons(SharedAssets assets, BingoAssets bingo)
    {
        var exit = Small(Icons.Close, Tone.Dim, bingo.ShowExit, "Exit");
        var info = Small(Icons.Info, Tone.Dim, bingo.ShowInfo, "Info");
        var leaderboard = Small(Icons.Leaderboard, Tone.Dim, bingo.ShowLeaderboard, "Leaderboard");
        var shop = Small(Icons.Plus, Tone.Green, bingo.ShowShop, "Shop").On(Anchor.TopLeft, 600, BarY);
        // A practice game shows no leaderboard button. The flag is read once, here, so it must
        // hold its value before the header is built.
        leaderboard.SetActive(!bingo.IsPracticeGame.Value);
        return Group(Row(18, exit, info, leaderboard).At(Anchor.TopRight, -40, BarY + 47), shop).Fill()
            .With(new GamePlayAnalyticsManager(assets.Analytics, assets.Play.SelectedTournament, bingo, info, leaderboard, shop));

        static Button Small(Sprite icon, Tone tone, ActionEvent opens, string name) =>
            Theme.IconButton(icon, tone, 88).Named(name).OnClick(opens.Raise);
    }

    /// <summary>
    /// The score label follows the score variable through the animated update. That is why
    /// showsRowScore is false: a row set on the presenter must not write to the same label.
    /// </summary>
    private static GameProfilePresenter Player(SharedAssets assets, IntVariable score)
    {
        var (avatar, points) = (assets.Views.Avatar(140), Theme.Number(size: 62).Colored(Tone.Gold.Top).Named("Score"));
        return Rival(assets, avatar, "شما", points, side: 1, showsRowScore: false).Also(
            new UpdatePlayerProfile(assets.Player.Profile, avatar),
            new UpdateIntValueWithAnimation(score, points) { ScaleMultiplier = 0.35f, Ease = Ease.OutQuad });
    }

    /// <summary>
    /// No variable drives this label, so the presenter writes the score from each row it is given.
    /// </summary>
    private static GameProfilePresenter Opponent(SharedAssets assets) =>
        Rival(assets, assets.Views.Avatar(140), "نفر بعدی", Theme.Number(size: 62), side: -1, showsRowScore: true);

    /// <summary>
    /// The side mirrors the layout: 1 puts the avatar at 430 and the texts at 228, -1 puts them at
    /// -430 and -228. Without showsRowScore the presenter gets no score label, and the caller has
    /// to feed it.
    /// </summary>
    private static GameProfilePresenter Rival(
        SharedAssets assets, AvatarPresenter avatar, string caption, Label points, int side, bool showsRowScore) =>
        Group(
                avatar.At(side * 430, 0),
                Theme.Caption(caption).InSize(36).OnDark().At(side * 228, 36),
                points.NoWiderThan(230).At(side * 228, -28))
            .On(Anchor.Top, 0, RivalsY)
            .With(new GameProfilePresenter
            {
                AvatarPresenter = avatar,
                ScoreText = showsRowScore ? points : null,
                ProfileButton = Theme.Tappable(avatar),
                OpenProfileEvent = assets.Ui.ShowProfile,
            });

    private static Element Moves(IntVariable remainingMoves) =>
        Tally("نوبت", out var count).On(Anchor.Top, 0, -268)
            .With(new RemainingRoundTextEffect(remainingMoves, count) { DefaultColor = Theme.Ink, WarningColor = Tone.Red.Bottom });
}
