namespace Trivo.Engine.Audio;

/// <summary>How an instrument sounds: decaying sine partials, or filtered noise when it has none, under an envelope.</summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Release">The share of the note over which it fades to nothing.</param>
internal sealed record Timbre(double Attack, double Release, params Timbre.Partial[] Partials)
{
    // Higher partials only sound harsh, and soon alias.
    private const double HighestHertz = 12000;

    public static Timbre Of(Instrument instrument) => instrument switch
    {
        Instrument.Bell => new(0.002, 0.3, new(1, 1, 4.5), new(2, 0.35, 7), new(3.01, 0.14, 10), new(4.17, 0.09, 15), new(5.43, 0.04, 22)),
        Instrument.Marimba => new(0.002, 0.3, new(1, 1, 5), new(3.98, 0.3, 18), new(9.6, 0.06, 45)),
        Instrument.Pluck => new(0.003, 0.3, Harmonics(7, slope: 1.5, decay: 4, dulling: 1.8)),
        // Each note of a santur is a course of strings never quite in tune, which makes it shimmer.
        Instrument.Santur => new(0.002, 0.3, Chorus(Harmonics(10, slope: 1.15, decay: 4, dulling: 1.3), 1.0022)),
        Instrument.Horn => new(0.02, 0.35, Chorus(Harmonics(7, slope: 1.35, decay: 0.6, dulling: 0.3), 1.003)),
        Instrument.Pad => new(0.5, 0.5, Chorus(Harmonics(3, slope: 2.2, decay: 0, dulling: 0), 1.004)),
        Instrument.Bass => new(0.01, 0.3, Harmonics(3, slope: 1.6, decay: 2.5, dulling: 1.5)),
        Instrument.Sweep => new(0.006, 0.6, Harmonics(2, slope: 2.5, decay: 0.8, dulling: 1)),
        Instrument.Noise => new(0.1, 0.75),
        _ => throw new ArgumentOutOfRangeException(nameof(instrument)),
    };

    /// <summary>One note, gliding from one pitch to the other. It begins and ends at zero.</summary>
    public float[] Play(double hertz, double endHertz, int length)
    {
        var samples = new float[length];
        var glide = Math.Pow(endHertz / hertz, 1.0 / length);
        if (Partials.Length == 0)
            AddNoise(samples, hertz, glide);
        foreach (var partial in Partials.Where(partial => partial.Ratio * Math.Max(hertz, endHertz) < HighestHertz))
            AddPartial(samples, partial, hertz, glide);

        var attack = Math.Min(Attack * Mixer.SampleRate, length * (1 - Release));
        for (var i = 0; i < length; i++)
            samples[i] *= Smooth(i / attack) * Smooth((length - 1 - i) / (length * Release));
        return samples;
    }

    private static void AddPartial(float[] samples, Partial partial, double hertz, double glide)
    {
        var step = Math.Tau * hertz * partial.Ratio / Mixer.SampleRate;
        var fade = Math.Exp(-partial.Decay / samples.Length);
        double phase = 0, level = partial.Level;
        for (var i = 0; i < samples.Length; i++, phase += step, step *= glide, level *= fade)
        {
            phase -= phase > Math.Tau ? Math.Tau : 0;
            samples[i] += (float)level * MathF.Sin((float)phase);
        }
    }

    // A state-variable band-pass, centred on the note's pitch, over seeded white noise.
    private static void AddNoise(float[] samples, double hertz, double glide)
    {
        const double damping = 0.6, highestStableHertz = Mixer.SampleRate / 6.0;
        var random = new Random(1);
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++, hertz *= glide)
        {
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(hertz, highestStableHertz) / Mixer.SampleRate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - damping * band);
            samples[i] += (float)band;
        }
    }

    private static Partial[] Harmonics(int count, double slope, double decay, double dulling) =>
        [.. Enumerable.Range(1, count).Select(n => new Partial(n, Math.Pow(n, -slope), decay + dulling * (n - 1)))];

    private static Partial[] Chorus(Partial[] partials, double detune) =>
        [.. partials, .. partials.Select(partial => partial with { Ratio = partial.Ratio * detune, Level = partial.Level * 0.4 })];

    private static float Smooth(double x) => x >= 1 ? 1 : (float)(x * x * (3 - 2 * x));

    /// <param name="Decay">By the note's end the level has fallen by e to this power.</param>
    internal readonly record struct Partial(double Ratio, double Level, double Decay);
}
