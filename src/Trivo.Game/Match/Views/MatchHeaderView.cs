/*
 * Builds the bar at the top of the match: the tournament's name, both rivals with avatar and
 * score, and a round counter. Presenters and the counter animation are bound to the shared match
 * variables, while each rival also listens for question results and shows a short-lived tag with
 * the points won or lost.
 */
using GamePlay.BingoGamePlay;
using GamePlay.PvpGamePlay.Presenters;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.View;

public static class MatchHeaderView
{
    public static Element Build(SharedAssets assets, MatchAssets match)
    {
        var name = Theme.Outlined(assets.Play.SelectedTournament.Value.Name, size: 46).NoWiderThan(360);
        var header = Theme.Band(Anchor.Top, HeaderView.Height).Holding(
            Row(14, Theme.Icon(Art.Versus, 80), name).At(Anchor.TopRight, -40, -32),
            Rival(assets.Views, match, match.Player, Tone.Blue, side: 1),
            Rival(assets.Views, match, match.Opponent, Tone.Red, side: -1),
            Rounds(match.Round, assets.Play.MatchReady.Value.NumberOfTurns));
        // Starts 380 units above its resting place and slides down in 0.3 seconds.
        header.Node.Y = 380;
        header.MoveTo(Vector2.Zero, 0.3f);
        return header;
    }

    /// <summary>
    /// A side of 1 places the rival on the right with a gold score, -1 on the left with a white
    /// one.
    /// </summary>
    private static Element Rival(BoundViews views, MatchAssets match, PvpPlayerDtoVariable who, Tone tone, int side)
    {
        var (avatar, name) = (views.Avatar(132), Theme.Caption().InSize(36).OnDark().Sized(250, 60));
        var score = Theme.Number(size: 62).Colored(side > 0 ? Tone.Gold.Top : SKColors.White);
        var portrait = new Image(new Capsule(tone, 152)).Sized(152).Holding(avatar);
        var rival = Group(portrait.At(side * 434, 0), name.At(side * 224, 38), score.At(side * 224, -40))
            .On(Anchor.Top, 0, HeaderView.RivalsY)
            .Also(new PvpPlayerDtoPresenter(who) { AvatarPresenter = avatar, NameText = name, ScoreText = score });
        rival.Listen(match.QuestionResult, result =>
        {
            // The side also tells whose points to read: 1 takes YourQuestionScore and -1
            // OpponentQuestionScore. A change of 0 gets no punch and no tag.
            var change = side > 0 ? result!.YourQuestionScore : result!.OpponentQuestionScore;
            if (change == 0)
                return;
            score.PunchScale(0.4f, 0.5f, vibrato: 4);
            rival.Add(ScoreChange(change).At(side * 350, -130));
        });
        return rival;
    }

    private static Element ScoreChange(int change)
    {
        var tone = change > 0 ? Tone.Green : Tone.Red;
        // The format writes the sign out, so 5 becomes +5 and -3 stays -3; the caller has already
        // dropped 0.
        var tag = Group(Theme.Ribbon(tone, Theme.Outlined($"{change:+0;-0}", tone).Latin(), 210, 96).Appearing());
        // The tag removes itself after 1.4 + 0.3 = 1.7 seconds, so tags do not pile up on the
        // rival over the rounds.
        tag.FadeTo(0, 0.3f).Delayed(1.4f).OnComplete(tag.Destroy);
        return tag;
    }

    private static Element Rounds(IntVariable round, int total) =>
        HeaderView.Tally($"از {total} دور", out var count).On(Anchor.Top, 0, -250)
            .Also(new UpdateIntValueWithAnimation(round, count) { ScaleMultiplier = 0.35f, Ease = Ease.OutQuad });
}
