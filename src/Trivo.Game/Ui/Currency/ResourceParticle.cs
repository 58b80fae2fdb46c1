namespace Velnora.CurrencyAnimation;

/// <summary>One burst of a resource on its way to its counter.</summary>
public sealed class ResourceParticle(ParticleEmitter particleImage) : Component
{
    private int finishedParticles;

    /// <summary>Carries how many have landed so far.</summary>
    public Signal<int> OnParticleFinished { get; } = new();

    public Signal OnAllParticlesFinished { get; } = new();

    /// <summary>Copies of an icon that spring out and are drawn to the target, clinking as they land.</summary>
    public static ResourceParticle Of(Sprite icon)
    {
        var emitter = new ParticleEmitter(new ParticleStyle(icon, 0)
        {
            Size = 110,
            Scale = (0.85f, 1),
            EmitTime = 0.45f,
            Lifetime = (0.8f, 0.85f),
            Speed = (500, 1000),
        });
        return emitter.InLayer(SortingLayer.Effects)
            .Also(new ExecuteOnEvent(emitter.ParticleFinished, () => Theme.SfxEvent.Raise(Sounds.Coin)))
            .With(new ResourceParticle(emitter));
    }

    public void Play(Node target, int amount)
    {
        (particleImage.Attractor, particleImage.Count) = (target, amount);
        particleImage.Play();
    }

    protected override void OnEnable()
    {
        WhileEnabled(particleImage.ParticleFinished, OnEachParticleFinished);
        WhileEnabled(particleImage.LastParticleFinished, OnLastParticleFinished);
    }

    private void OnEachParticleFinished() => OnParticleFinished.Raise(++finishedParticles);

    private void OnLastParticleFinished() => OnAllParticlesFinished.Raise();
}
