/*
 * Spawns one crown under its own node each time showCrownEvent is raised while enabled. The start
 * position and the card are read at that moment, so both variables must be set beforehand.
 */
using GamePlay.BingoGamePlay;
using Velnora.CurrencyAnimation;

namespace GamePlay.Effects;

/// <summary>Flies a crown from the right answer to its card.</summary>
public sealed class RotatingCrownAnimation(
    Vector3Variable correctAnswerPosition, QuestionCardVariable selectedQuestionCard, CurrencyAnimationOptions animationOptions,
    Func<Element> crownTemplate, ActionEvent showCrownEvent) : Component
{
    protected override void OnEnable() => WhileEnabled(showCrownEvent, () => CurrencyAnimator.SpawnAndAnimateCurrencies(
        crownTemplate, correctAnswerPosition.Value, 1, Node, selectedQuestionCard.Value!.Node, animationOptions));
}
