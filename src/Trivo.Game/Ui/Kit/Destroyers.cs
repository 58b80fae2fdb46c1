/*
 * Destroys things by themselves: two components count down the length of a clip or particle
 * effect, and the third destroys a target when a variable is true.
 */
namespace Trivo.Game.Ui;

public sealed class DestroyAfterAnimationFinished(AnimationClip animationClip, float delayAfterAnimation = 0) : Component
{
    protected override void Start() => Destroy(animationClip.Length + delayAfterAnimation);
}

public sealed class DestroyThisAfterParticleFinished(ParticleEmitter particle) : Component
{
    /// <summary>
    /// Bursts.Once pairs this with an emitter that plays on enable, so countdown and effect start
    /// together.
    /// </summary>
    protected override void OnEnable() => Destroy(particle.Duration);
}

public sealed class DestroyWithBoolean(
    BoolVariable variable, Element target, bool destroyOnStart = true, bool destroyOnValueChanged = false)
    : Component
{
    protected override void Start() => DestroyIf(destroyOnStart && variable.Value);

    /// <summary>
    /// It listens even with destroyOnValueChanged off; the flag is tested at each change.
    /// </summary>
    protected override void OnEnable() => WhileEnabled(variable, value => DestroyIf(destroyOnValueChanged && value));

    private void DestroyIf(bool condition)
    {
        if (condition)
            target.Destroy();
    }
}
