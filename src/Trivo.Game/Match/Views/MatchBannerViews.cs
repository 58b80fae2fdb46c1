/*
 * Builds the two full-screen banners that StartState and TurnState switch on and off through
 * shared variables. Each method lays out its nodes at alpha 0 and defines a Pose function, which a
 * show and a hide animation drive as t runs from 0 to 1. The returned view receives that animation
 * together with the variable that controls it.
 */
using GamePlay.PvpGamePlay.Presenters;
using Trivo.Game.Wiring;

namespace GamePlay.Pvp.View;

public static class MatchBannerViews
{
    /// <summary>The two players sweep in from their sides and their swords cross.</summary>
    public static PvpMatchStartView Start(SharedAssets assets, MatchAssets match)
    {
        // A side of 1 is the player and -1 the opponent. It mirrors the avatar and name across the
        // slab and sets its height: -60 + 250 = 190 for the player, -60 - 250 = -310 for the
        // opponent.
        Node Side(PvpPlayerDtoVariable who, Tone tone, int side)
        {
            var (avatar, name) = (assets.Views.Avatar(230), Theme.Outlined("", tone, 68).NoWiderThan(480));
            return Theme.Slab(tone, 64).Sized(1000, 310).At(0, -60 + side * 250)
                .Holding(avatar.At(side * 230, 8), name.At(side * -170, 8))
                .Also(new PvpPlayerDtoPresenter(who) { AvatarPresenter = avatar, NameText = name }).Node;
        }

        var (player, opponent) = (Side(match.Player, Tone.Blue, 1), Side(match.Opponent, Tone.Red, -1));
        var swords = Group(Glow(760), Theme.Icon(Art.Versus, 300)).At(0, -56);
        var title = Theme.Title("شروع مسابقه", Tone.Dim).At(0, -620);
        var root = Group(player, opponent, swords, title).Fill().Faded(0);

        // The slabs take opposite x values, so one number moves both: at x = 110 the player rests
        // at 110 and the opponent at -110.
        void Pose(float x, float scale, float alpha)
        {
            (player.X, opponent.X) = (x, -x);
            swords.Scaled(scale);
            title.Scaled(scale);
            root.Faded(alpha);
        }

        // The show ends and the hide begins at x = 110, scale 1 and full alpha, so the banner does
        // not jump between them.
        var animation = root.With(new ShowAndHideAnimation(
            new(0.35f, t => Pose(float.Lerp(Stage.Width, 110, Ease.OutCubic.At(t)), Ease.OutBack.Between(0.3f, 1, t), 1)),
            new(0.45f, t => Pose(float.Lerp(110, Stage.Width, Ease.InBack.At(t)), 1, 1 - Ease.InQuad.Between(0.5f, 1, t)))));
        return root.With(new PvpMatchStartView(match.ShowStartMatch, animation, assets.Ui.PlaySfx));
    }

    /// <summary>A plate in the chooser's colour, which comes in from their side.</summary>
    public static PvpTurnStateView Turn(SharedAssets assets, MatchAssets match)
    {
        // Tone, side and round number are read once here, so a built banner fits only the turn in
        // which it was built.
        var (tone, side) = (match.ChooserTone, match.IsMyTurn.Value ? 1 : -1);
        var (avatar, text) = (assets.Views.Avatar(300), Theme.Title("", tone).InSize(110));
        var rounds = assets.Play.MatchReady.Value.NumberOfTurns;
        var round = Theme.Pill(400, 92).Holding(Theme.Number($"دور {match.Round.Value} از {rounds}", 48));
        var plate = Theme.Slab(tone, 64).Sized(900, 400).At(0, -170)
            .Holding(avatar.On(Anchor.Top, 0, 70), text.At(0, -14), round.On(Anchor.Bottom))
            .Also(new PvpPlayerDtoPresenter(match.Chooser) { AvatarPresenter = avatar });
        var root = Group(Theme.Icon(EffectArt.Rays, 1080).Tinted(tone.Top.WithAlpha(120)).At(0, 60), plate).Fill().Faded(0);

        // Here x is a share of the stage width toward the chooser's side: 1 is a full width out, 0
        // is centred, and -1 is out on the far side. On the opponent's turn side is -1, so x = 1
        // gives -Stage.Width.
        void Pose(float x, float alpha) => (plate.Node.X, root.Alpha) = (x * side * Stage.Width, alpha);

        // The show takes x from 1 to 0 and the hide from 0 to -1, so the plate crosses the screen
        // and leaves opposite to where it came in.
        var animation = root.With(new ShowAndHideAnimation(
            new(0.4f, t => Pose(1 - Ease.OutBack.At(t), Ease.OutQuad.At(t))),
            new(0.4f, t => Pose(-Ease.InBack.At(t), 1 - Ease.InQuad.At(t)))));
        return root.With(new PvpTurnStateView(match.ShowTurnDialog, match.IsMyTurn, text, animation, assets.Ui.PlaySfx));
    }

    private static Image Glow(float size) => Theme.Icon(EffectArt.Glow, size).Tinted(Tone.Gold.Top);
}
