namespace Trivo.Game.Ui;

/// <summary>The game's stock particle effects. Each waits for <c>Play</c>, unless it is made <see cref="Once"/>.</summary>
public static class Bursts
{
    public static readonly ParticleStyle Sparkles = new(EffectArt.Sparkle, 16)
    {
        Size = 80,
        Speed = (300, 700),
        Spin = (-200, 200),
        SpawnRadius = 40,
        Colors = [SKColors.White, Tone.Gold.Top, Tone.Cream.Bottom],
    };

    public static readonly ParticleStyle Confetti = new(EffectArt.Confetti, 60)
    {
        Size = 60,
        Lifetime = (1.1f, 1.8f),
        Speed = (600, 1900),
        Direction = (20, 160),
        Spin = (-540, 540),
        Gravity = 1300,
        SpawnRadius = 80,
        Colors = [Tone.Gold.Top, Tone.Pink.Top, Tone.Green.Top, Tone.Blue.Top, Tone.Red.Top, Tone.Teal.Top],
    };

    public static readonly ParticleStyle Puff =
        new(EffectArt.Puff, 10) { Size = 150, Lifetime = (0.4f, 0.6f), Speed = (200, 520), SpawnRadius = 60 };

    /// <summary>An effect that plays when it appears and then destroys itself.</summary>
    public static ParticleEmitter Once(ParticleStyle style)
    {
        var emitter = new ParticleEmitter(style) { PlaysOnEnable = true };
        return emitter.Also(new DestroyThisAfterParticleFinished(emitter));
    }
}
