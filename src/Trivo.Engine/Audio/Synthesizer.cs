/*
 * Renders a score into one buffer of samples. Perform plays the notes through their timbres, then
 * Render lays them into a dry buffer, adds that and its fading echoes to the mix, and scales the
 * result to the score's peak. Add does the laying down and wraps at the end of its target.
 */
namespace Trivo.Engine.Audio;

/// <summary>Turns a score into samples, the same ones every time.</summary>
internal static class Synthesizer
{
    private const float FaintestEcho = 0.02f;

    public static float[] Render(Score score)
    {
        var sounds = Perform(score);
        // Counts the echoes that stay above the faintest gain: at feedback 0.5 the logarithm is
        // about 5.64, so there are 5.
        var repeats = score.Echo is { } echo ? (int)Math.Log(FaintestEcho, echo.Feedback) : 0;
        var delay = score.SamplesIn(score.Echo?.Beats ?? 0);
        var dry = new float[sounds.Max(sound => sound.Start + sound.Samples.Length)];
        foreach (var (start, samples, gain) in sounds)
            Add(samples, gain, dry, start);

        // A loop has a fixed length and wraps its tails; otherwise there is room for the last
        // echo.
        var mix = new float[score.LoopBeats is { } beats ? score.SamplesIn(beats) : dry.Length + repeats * delay];
        for (var repeat = 0; repeat <= repeats; repeat++)
            Add(dry, MathF.Pow(score.Echo?.Feedback ?? 1, repeat), mix, repeat * delay);

        var scale = score.Peak / Math.Max(mix.Max(), -mix.Min());
        // A mix of zeros makes the division infinite.
        if (!float.IsFinite(scale))
            throw new FormatException("The score is silent.");

        foreach (ref var sample in mix.AsSpan())
            sample *= scale;
        return mix;
    }

    private static List<(int Start, float[] Samples, float Gain)> Perform(Score score)
    {
        // Music repeats a handful of notes, so each is computed once.
        var played = new Dictionary<(Instrument, double, double, int), float[]>();
        var sounds = new List<(int, float[], float)>();
        foreach (var track in score.Tracks)
        {
            foreach (var note in Notation.Read(track.Notes))
            {
                var length = score.SamplesIn(track.Ring ?? note.Beats);
                // Gain stays out of the key and is applied on mixing, since equal notes share one
                // array.
                var key = (track.Instrument, note.Hertz, note.EndHertz, length);
                if (!played.TryGetValue(key, out var samples))
                    played[key] = samples = Timbre.Of(track.Instrument).Play(note.Hertz, note.EndHertz, length);
                sounds.Add((score.SamplesIn(note.Beat), samples, track.Gain * note.Gain));
            }
        }

        return sounds;
    }

    // What rings past the end of a loop is added to its beginning, so the seam is like any other moment.
    private static void Add(ReadOnlySpan<float> source, float gain, float[] target, int start)
    {
        for (var at = start % target.Length; !source.IsEmpty; at = 0)
        {
            // With a target of 100 samples, 25 from position 90 become 10 at the end and 15 at the
            // start.
            var count = Math.Min(source.Length, target.Length - at);
            for (var i = 0; i < count; i++)
                target[at + i] += source[i] * gain;
            source = source[count..];
        }
    }
}
