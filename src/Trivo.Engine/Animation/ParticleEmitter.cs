/*
 * Emits, ages and draws particles that each keep their starting values and an age. Update adds
 * those that are due, removes the expired and raises the signals; Draw works out place, size and
 * opacity from age alone, so it changes no state. Play restarts the emission but leaves particles
 * still in flight.
 */
namespace Trivo.Engine.Animation;

/// <summary>Throws particles from the middle of its node. With an attractor, each of them ends its life there.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Graphic
{
    private readonly List<Particle> particles = [];
    private float elapsed;
    private int emitted;

    public Signal ParticleFinished { get; } = new();

    /// <summary>
    /// Not raised for a looping style, which has no last particle.
    /// </summary>
    public Signal LastParticleFinished { get; } = new();

    public int Count { get; set; } = style.Count;

    public Node? Attractor { get; set; }

    public bool PlaysOnEnable { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the start until the last particle is gone, at the most.</summary>
    public float Duration => style.EmitTime + style.Lifetime.Max;

    public void Play() => (IsPlaying, elapsed, emitted) = (true, 0, 0);

    internal override void Draw(DrawList list, in PlacedNode placed)
    {
        // Worked out at every draw, so particles follow an attractor that moves.
        var target = Attractor is null ? default : Node.ToLocal(Attractor.WorldPosition);
        // Scales the longer side to 1 and keeps the proportions: 200 by 100 becomes 1 by 0.5.
        // Without a width yet, a square stands in.
        var natural = style.Sprite.NaturalSize is { X: > 0 } shape ? shape / Math.Max(shape.X, shape.Y) : Vector2.One;
        foreach (var particle in particles)
        {
            var (age, life) = (particle.Age, particle.Age / particle.Lifetime);
            // Thrown, and slowed evenly to a halt by the end of its life.
            var place = particle.Start + particle.Velocity * age * (1 - life / 2) - new Vector2(0, style.Gravity * age * age / 2);
            // Grows to full size over the first 15% of its life.
            var (scale, alpha) = (particle.Scale * Ease.OutQuad.Between(0, 0.15f, life), 1f);
            if (Attractor is null)
                alpha -= Ease.InQuad.Between(0.6f, 1, life);
            else
                place = Vector2.Lerp(place, target, Ease.InQuad.Between(0.3f, 1, life));

            var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(particle.Spin * age) * Matrix3x2.CreateTranslation(place);
            list.Add(placed, style.Sprite, natural * style.Size, particle.Color.WithAlpha((byte)(particle.Color.Alpha * alpha)), local);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        elapsed += Time.Delta;
        // Particle n is due at n * EmitTime / Count: with 10 over 0.5 s, number 3 comes at 0.15 s.
        // A slow frame emits all it missed. The cap of 8 * Count also ends this loop when a
        // looping style has an EmitTime of 0.
        for (; (style.Loops || emitted < Count) && emitted * style.EmitTime <= elapsed * Count && particles.Count < 8 * Count; emitted++)
            particles.Add(NewParticle());

        // Backwards, so that a removal does not shift particles still to be visited.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            particles[i] = particles[i] with { Age = particles[i].Age + Time.Delta };
            if (particles[i].Age < particles[i].Lifetime)
                continue;
            particles.RemoveAt(i);
            ParticleFinished.Raise();
        }

        if (style.Loops || emitted < Count || particles.Count > 0)
            return;
        // Cleared before the signal, so that a listener may call Play again.
        IsPlaying = false;
        LastParticleFinished.Raise();
    }

    private static float Within((float Min, float Max) range) => Chance.Range(range.Min, range.Max);

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Within(style.Direction)));
        return new Particle(
            Chance.InsideCircle(style.SpawnRadius), new Vector2(cos, sin) * Within(style.Speed), Within(style.Lifetime),
            Within(style.Scale), float.DegreesToRadians(Within(style.Spin)), Chance.Pick(style.Colors), Age: 0);
    }

    private readonly record struct Particle(
        Vector2 Start, Vector2 Velocity, float Lifetime, float Scale, float Spin, SKColor Color, float Age);
}
