/*
 * Builds the score displays: the multiplier badge, the bingo banner and the text for gained
 * points. Each factory creates its labels, places them in a node and attaches the component that
 * writes to them later. Points is the shared wording for an amount, which BingoDialog uses too.
 */
using GamePlay.Effects;

namespace GamePlay.BingoGamePlay;

public static class ScoreViews
{
    public static string Points(int score) => $"{score} امتیاز";

    public static ScoreModifier Modifier(string text = "")
    {
        var label = Theme.Outlined(text, Tone.Gold, 42).Latin();
        // Both arrows start inactive. ScoreModifierAnimation turns on the one that fits the
        // direction, and neither for a direction of 0.
        var (up, down) = (Arrow(Icons.ArrowUp, Tone.Green), Arrow(Icons.ArrowDown, Tone.Red));
        var badge = new Image(new Slab(Tone.Gold, 40, Lip: 10)).Sized(132, 78).Holding(Row(4, up, down, label).At(0, 4));
        // The animation is attached first because ScoreModifier needs it. Both sit on the badge
        // itself, so ScoreModifier hides label, arrows and background together through one alpha.
        return badge.With(new ScoreModifier(label, badge.With(new ScoreModifierAnimation(up, down))));

        static Image Arrow(Sprite icon, Tone tone) =>
            new Image(new Box(tone.Bottom, 18)).Sized(36).Holding(Theme.Icon(icon, 24)).Inactive();
    }

    /// <summary>Stands over the header, so that the lines it speaks of stay in sight.</summary>
    public static BingoDialog Bingo(ScoreVariables scores)
    {
        var count = Theme.Outlined("", Tone.Pink, 72).Latin().At(0, 6);
        var score = Theme.Number(size: 58).Colored(Tone.Gold.Top);
        var banner = Group(
            Theme.Rays(900, Tone.Gold.Top.WithAlpha(190)),
            Theme.Slab(Tone.Gold, 64).Sized(720, 250).Holding(Theme.Outlined("بینگو!", Tone.Gold, 150).At(0, 22)),
            Theme.Slab(Tone.Pink, 80).Sized(170).At(-360, 80).Rotated(12).Holding(count),
            Theme.Icon(ResourceArt.Crown, 190).At(350, 110).Rotated(-18),
            new Image(new Box(Theme.Ink, 50, Tone.Gold.Top, 6)).Sized(440, 100).At(0, -140).Holding(score)).At(0, 690);
        var root = Group(Bursts.Once(Bursts.Confetti).At(-300, 0), Bursts.Once(Bursts.Confetti).At(300, 0), banner).Fill();
        // BingoDialog receives the variables, not their values, so a banner built before the
        // answer still shows the latest count and score.
        return root.Also(new PlayAudioOnEnable(Theme.SfxEvent, Sounds.Bingo))
            .With(new BingoDialog(Motions.Popping(root, banner), count, score, scores.BingoCount, scores.BingoScore));
    }

    public static GainScoreEffect Gain()
    {
        var text = Theme.Outlined("", size: 100).Colored(Tone.Green.Top).Latin();
        // The label is both the node that carries the effect and the text the effect is given.
        return text.With(new GainScoreEffect(text));
    }
}
