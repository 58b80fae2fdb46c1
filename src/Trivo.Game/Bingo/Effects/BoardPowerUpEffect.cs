/*
 * Plays the sight and sound of a power-up on a card and then calls onFinished. The easier effect
 * waits a fixed time, the harder one waits for a star to fly to the card, and the category change
 * finishes at once.
 */
using Velnora.CurrencyAnimation;

namespace GamePlay.Effects;

/// <summary>What a power-up is seen to do to a card.</summary>
public abstract class BoardPowerUpEffect(PlaySfx sfxPlayer) : Component
{
    protected PlaySfx SfxPlayer => sfxPlayer;

    /// <summary>
    /// The callback can run before Play returns, as it does in ChangeCardCategoryEffect, so callers
    /// must have their state ready first.
    /// </summary>
    public abstract void Play(Node card, Action onFinished);
}

public sealed class MakeQuestionEasierEffect(PlaySfx sfxPlayer, Func<Element> effect, Node spawnParent, float animationDuration = 0.5f)
    : BoardPowerUpEffect(sfxPlayer)
{
    public override void Play(Node card, Action onFinished)
    {
        spawnParent.AddAt(effect(), card.WorldPosition);
        SfxPlayer.Play(Sfx.MakeEasierEffect);
        // Timed by animationDuration alone, not by the spawned element, so the two have to be kept
        // in step by hand.
        this.After(animationDuration, onFinished);
    }
}

public sealed class MakeQuestionHarderEffect(
    PlaySfx sfxPlayer, Func<Element> star, Node startPoint, Node spawnParent, CurrencyAnimationOptions animationOptions,
    Func<Element> particle)
    : BoardPowerUpEffect(sfxPlayer)
{
    public override void Play(Node card, Action onFinished)
    {
        SfxPlayer.Play(Sfx.MakeHarderEffect);
        CurrencyAnimator.SpawnAndAnimateCurrencies(star, startPoint.WorldPosition, 1, spawnParent, card, animationOptions, () =>
        {
            // The position is read on arrival, so the particles appear where the card is by then.
            spawnParent.AddAt(particle(), card.WorldPosition);
            onFinished();
        });
    }
}

public sealed class ChangeCardCategoryEffect(PlaySfx sfxPlayer) : BoardPowerUpEffect(sfxPlayer)
{
    public override void Play(Node card, Action onFinished) => onFinished();
}
