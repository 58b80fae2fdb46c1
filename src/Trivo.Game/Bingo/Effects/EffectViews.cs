/*
 * Assembles the flying crown and the power-up effects from their art, sounds and timings. Elements
 * are passed as factories, so each play gets a new one. The flight options are shared: the star's
 * are derived from the crown's, and a change to the crown's flight reaches both.
 */
using GamePlay.BingoGamePlay;
using Velnora.CurrencyAnimation;

namespace GamePlay.Effects;

public static class EffectViews
{
    /// <summary>Timed to land just as the card's own crown springs up.</summary>
    private static readonly CurrencyAnimationOptions CrownFlight = CurrencyAnimationOptions.Default() with
    {
        SpawnRadius = 0,
        SpawnAnimationDuration = 0.3f,
        SpawnEndScale = 1,
        CurrencyDuration = 0.6f,
        CurrencyEndScale = 0.5f,
        TargetEndScale = 1.08f,
        TargetScaleDuration = 0.08f,
        CurrencyEase = Ease.OutQuad,
    };

    /// <summary>
    /// The crown's flight with the travel cut from 0.6 s to 0.45 s.
    /// </summary>
    private static readonly CurrencyAnimationOptions StarFlight = CrownFlight with { CurrencyDuration = 0.45f };

    public static RotatingCrownAnimation Crown(BingoAssets bingo) =>
        new(bingo.Question.CorrectAnswerPosition, bingo.SelectedQuestionCard, CrownFlight, FlyingCrown, bingo.ShowCrownEffect);

    public static MakeQuestionEasierEffect Easier(PlaySfx sfx, Node parent) =>
        new(sfx, () => Bursts.Once(Bursts.Puff with { Count = 16, Size = 240, SpawnRadius = 200 }), parent);

    public static MakeQuestionHarderEffect Harder(PlaySfx sfx, Node startPoint, Node parent) =>
        new(sfx, () => Theme.Icon(Art.Star, 200).Turning(0.85f), startPoint, parent, StarFlight, () => Bursts.Once(Bursts.Sparkles));

    /// <summary>
    /// The sound waits 0.85 s, the same delay that QuestionCardAnimation gives its particles, so
    /// the two values belong together.
    /// </summary>
    private static Element FlyingCrown() =>
        Group(Theme.Icon(EffectArt.Glow, 640).Tinted(Tone.Gold.Top), Theme.Icon(ResourceArt.Crown, 340).Turning(secondsPerTurn: 1))
            .Also(new PlayAudioOnEnable(Theme.SfxEvent, Sounds.Crown, delay: 0.85f));
}
