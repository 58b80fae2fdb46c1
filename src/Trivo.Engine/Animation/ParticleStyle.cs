namespace Trivo.Engine.Animation;

/// <summary>What a <see cref="ParticleEmitter"/> throws, and how. Each particle draws its own value from every range.</summary>
public sealed record ParticleStyle(Sprite Sprite, int Count)
{
    /// <summary>Seconds over which the particles appear; 0 is one burst.</summary>
    public float EmitTime { get; init; }

    public bool Loops { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; init; } = (300, 700);

    /// <summary>Degrees; 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    public float Size { get; init; } = 60;

    public (float Min, float Max) Scale { get; init; } = (0.5f, 1);

    public float SpawnRadius { get; init; }

    public float Gravity { get; init; }

    public IReadOnlyList<SKColor> Colors { get; init; } = [SKColors.White];
}
