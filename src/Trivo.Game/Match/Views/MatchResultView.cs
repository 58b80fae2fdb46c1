/*
 * Builds the end-of-match dialog and binds it to a PvpMatchResult, which receives the result
 * variable and the nodes to fill. When that component raises OnResultShown, the listener here adds
 * the decoration: it colours the ribbon, title and rays by outcome, shows the note if the opponent
 * left, crowns the winner and celebrates if that is the player.
 */
using GamePlay.Pvp.Profile;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.View;

public static class MatchResultView
{
    public static PvpMatchResult Build(SharedAssets assets, MatchAssets match)
    {
        var (player, opponent) = (Side(assets.Views, Tone.Blue), Side(assets.Views, Tone.Red));
        var title = Theme.Title("");
        var ribbon = Theme.Ribbon(Tone.Gold, title, 640, 170);
        var note = Theme.Body("حریف بازی را ترک کرد").Colored(Theme.SoftInk).Inactive();
        var rewards = assets.Views.Rewards(170);
        var next = Theme.Button("ادامه", Tone.Green).Sized(520, 140);
        var sides = Group(player.At(230, 0), opponent.At(-230, 0), Theme.Icon(Art.Versus, 150)).Sized(Theme.DialogContentWidth, 430);
        var card = Theme.Card(ribbon, new Node().Sized(1, 10), sides, note, rewards, next).At(Anchor.Top, 0, -680);

        var picture = Theme.Icon(null, 440).At(0, 580);
        var rays = Theme.Icon(EffectArt.Rays, 1000).At(0, 500);
        // Starts inactive, so at first the spinner stands alone.
        var content = Group(rays, picture, card).Fill().Inactive();
        var spinner = Theme.Spinner(160);
        var animation = content.With(new ShowAndHideAnimation(Motions.PopIn(content, content, 0.4f), Motions.PopOut(content, content)));
        // Title and picture were created empty; they are handed over here with one sprite for each
        // outcome.
        var dialog = Theme.DialogShell(Group(spinner, content).Fill()).With(
            new PvpMatchResult(player, opponent, title, picture, rewards, next, animation)
            {
                SpinnerObj = spinner,
                RootObj = content,
                WinSprite = MascotArt.OwlCheer,
                DrawSprite = MascotArt.Owl,
                LoseSprite = MascotArt.OwlSad,
                MatchResultVariable = match.Result,
                LoginData = assets.Player.LoginData,
                SelectedTournament = assets.Play.SelectedTournament,
                ShowLeaderboardInHome = assets.Play.ShouldShowLeaderboard,
                SceneLoader = assets.Server.Loader,
                SfxPlayer = assets.Ui.PlaySfx,
            });

        dialog.Listen(dialog.OnResultShown, result =>
        {
            // A draw leaves winner null, so neither crown nor celebration follows. Any result
            // other than Win or Draw is treated as the opponent's win.
            var (tone, winner) = result.YourResult switch
            {
                PvpResultDto.Win => (Tone.Gold, player),
                PvpResultDto.Draw => (Tone.Teal, null),
                _ => (Tone.Violet, opponent),
            };
            ribbon.Sprite = new Slab(tone);
            // The with expression copies the style, so only the outline colour changes and the
            // rest of the title's style is kept.
            title.Style = title.Style with { OutlineColor = tone.Lip };
            rays.Tint = tone.Top.WithAlpha(150);
            note.SetActive(result.EndReason == PvpMatchEndReason.OpponentLeft);
            // Mirrors the crown: for the player it sits at x = 110, rotated by -22, and for the
            // opponent at -110, rotated by 22. On a draw the value is -1 but goes unused, as there
            // is no winner to add to.
            var side = winner == player ? 1 : -1;
            winner?.Add(Theme.Icon(ResourceArt.Crown, 130).On(Anchor.Top, side * 110, -24).Rotated(side * -22));
            if (winner == player)
                Celebrate(content, picture);
        });
        return dialog;
    }

    private static void Celebrate(Node content, Image owl)
    {
        owl.MoveBy(new Vector2(0, 50), 0.25f).Looped(8, yoyo: true);
        // Each burst is created only when its delay ends: the centre after 0.2 seconds, the left
        // after 0.7 and the right after 1.1.
        foreach (var (x, delay) in new[] { (0, 0.2f), (-330, 0.7f), (330, 1.1f) })
            content.After(delay, () => content.Add(Bursts.Once(Bursts.Confetti).At(x, 380)));
    }

    /// <summary>
    /// Returns the presenter and not the slab, because Build passes it to PvpMatchResult and also
    /// uses it to place the side and attach the crown.
    /// </summary>
    private static PvpGameProfilePresenter Side(BoundViews views, Tone tone)
    {
        var (avatar, name, score) = (views.Avatar(190), Theme.Outlined("", tone, 44).Sized(290, 66), Theme.Number(size: 56));
        return Theme.Slab(tone, 52).Sized(360, 430)
            .Holding(Stack(10, avatar, name, Theme.Pill(270, 84).Holding(Row(12, Theme.Icon(Art.Star, 56), score))).At(0, 6))
            .With(new PvpGameProfilePresenter(name, score, avatar));
    }
}
