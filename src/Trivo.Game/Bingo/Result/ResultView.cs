/*
 * Builds the node tree of the result dialog and connects it to its components. The tournament name
 * and the rewards start empty and are filled by ResultDialog.Show, while the score texts are
 * written during Build. Build must therefore run after the final score has been set. The record
 * ribbon is created inactive and handed to ResultDialogAnimation, which turns it on.
 */
using Trivo.Game.Wiring;

namespace GamePlay.BingoGamePlay;

public static class ResultView
{
    public static ResultDialog Build(SharedAssets assets, ScoreVariables scores)
    {
        var tournament = Theme.Outlined("", Tone.Gold, 64);
        var record = Record().Inactive();
        var (avatar, name) = (assets.Views.Avatar(110), Theme.Heading().NoWiderThan(560));
        // Avatar and name have two writers: UpdatePlayerProfile, which is given the player's
        // profile, and the presenter, which ResultDialog.Show sets when the game has a score row
        // for the player.
        var profile = Row(24, avatar, name).Also(new UpdatePlayerProfile(assets.Player.Profile, avatar, name))
            .With(new GameProfilePresenter { AvatarPresenter = avatar, NameText = name });
        var rewards = assets.Views.Rewards();
        var home = Theme.Button(Tone.Green, Row(20, Theme.Icon(Icons.Home, 64), Theme.Outlined("بازگشت به خانه", Tone.Green)))
            .Sized(620, 150).Named("Home");

        var card = Theme.Card(
            Theme.Ribbon(Tone.Gold, tournament), profile, Score(scores).Holding(record.On(Anchor.TopLeft, 130, -16)),
            Theme.Body("جایزه‌های این بازی").Colored(Theme.SoftInk), rewards, home);
        var owl = Theme.Icon(MascotArt.OwlCheer, 380).At(0, 630).Bobbing(18, 1.2f);
        // Listed from back to front: the blocking backdrop first, the card over the decorations,
        // the confetti last.
        var root = Group(
            Theme.Backdrop().Blocking(), Theme.Icon(EffectArt.Rays, Stage.Width).Tinted(Tone.Gold.Top.WithAlpha(200)).At(0, 540), owl,
            Theme.Icon(Art.Cup, 200).At(310, 500).Rotated(-12), Theme.Icon(ResourceArt.Crown, 190).At(-310, 490).Rotated(14),
            card.At(Anchor.Top, 0, -590).Appearing(), Confetti(-380), Confetti(380)).Fill();

        // The animation sits on the root because it fades its own node, and so the backdrop, the
        // card and the decorations fade in together.
        return root.Also(new PlayAudioOnEnable(Theme.SfxEvent, Sounds.MatchWin)).With(new ResultDialog(
            home, tournament, root.With(new ResultDialogAnimation(record)), rewards, profile, scores, assets.Play, assets.Player,
            assets.Server.Loader, assets.Analytics));
    }

    /// <summary>
    /// The with expression makes a changed copy, so the shared burst settings stay as they are for
    /// other users.
    /// </summary>
    private static Element Confetti(float x) => Bursts.Once(Bursts.Confetti with { Count = 90, EmitTime = 1.2f }).At(x, 200);

    /// <summary>
    /// Both numbers are formatted once, here. A later change of either variable does not reach
    /// these labels.
    /// </summary>
    private static Image Score(ScoreVariables scores) => Theme.Well().Sized(Theme.DialogContentWidth, 300).Holding(
        Theme.Body("امتیاز شما").Colored(Theme.SoftInk).At(0, 104),
        Theme.Heading($"{scores.Score.Value}").InSize(150).Colored(Tone.Violet.Bottom).At(0, -8),
        Theme.Body($"بهترین امتیاز: {scores.HighScore.Value}").InSize(38).At(0, -106));

    private static Image Record() => Theme.Ribbon(Tone.Pink, Theme.Outlined("رکورد جدید!", Tone.Pink, 44), 310, 100).Rotated(10);
}
