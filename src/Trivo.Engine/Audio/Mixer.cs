namespace Trivo.Engine.Audio;

/// <summary>Mixes one looping track and overlapping one-shots for the sound device. Without a device it does no work.</summary>
/// <param name="report">Hears of a clip that could not be made, on the thread that next asks to play it.</param>
public sealed class Mixer(Action<string>? report = null)
{
    public const int SampleRate = 44100;
    public const int MaxOneShots = 16;

    private const int FadeSamples = SampleRate / 50;
    private const float LimiterKnee = 0.7f;
    private const float LimiterCeiling = 0.99f;

    private readonly Lock gate = new();
    private readonly Voice[] oneShots = new Voice[MaxOneShots];
    private Voice loop;
    private Voice fadingLoop;
    private long started;

    /// <summary>Raised by <see cref="PlayOnce"/>, whether or not a device is listening.</summary>
    public event Action<AudioClip>? Played;

    public AudioClip? Loop { get; private set; }

    /// <summary>Plays the clip from its start, round and round, in place of the current loop.</summary>
    public void PlayLoop(AudioClip clip)
    {
        ReportFailure(clip);
        ReplaceLoop(clip);
    }

    public void StopLoop() => ReplaceLoop(null);

    /// <summary>Plays the clip over whatever is sounding. When every voice is busy the oldest gives way.</summary>
    public void PlayOnce(AudioClip clip)
    {
        ReportFailure(clip);
        lock (gate)
        {
            // A free voice has order 0, so it counts as the oldest.
            var oldest = 0;
            for (var i = 1; i < oneShots.Length; i++)
                oldest = oneShots[i].Order < oneShots[oldest].Order ? i : oldest;
            oneShots[oldest] = new Voice { Clip = clip, Order = ++started };
        }

        Played?.Invoke(clip);
    }

    /// <summary>Writes the next samples. Made for the device's thread: it neither allocates nor waits for synthesis.</summary>
    public void Fill(Span<float> mono)
    {
        mono.Clear();
        lock (gate)
        {
            loop.AddTo(mono);
            fadingLoop.AddTo(mono);
            foreach (ref var voice in oneShots.AsSpan())
                voice.AddTo(mono);
        }

        foreach (ref var sample in mono)
            sample = Limit(sample);
    }

    // Leaves ordinary levels untouched and bends louder ones towards the ceiling.
    private static float Limit(float sample)
    {
        const float room = LimiterCeiling - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + room * MathF.Tanh(excess / room), sample);
    }

    private void ReplaceLoop(AudioClip? clip)
    {
        Loop = clip;
        lock (gate)
        {
            // Music cut in mid-wave clicks.
            if (loop.HasSounded)
                fadingLoop = loop with { FadeLeft = FadeSamples };
            loop = new Voice { Clip = clip, Loops = true };
        }
    }

    private void ReportFailure(AudioClip clip)
    {
        if (clip.Failure is { } failure)
            report?.Invoke($"The sound '{clip.Name}' could not be made: {failure.Message}");
    }

    private struct Voice
    {
        public AudioClip? Clip;
        public long Order;
        public bool Loops;
        public int? FadeLeft;
        private int position;

        public readonly bool HasSounded => position > 0;

        public void AddTo(Span<float> output)
        {
            if (Clip?.Poll() is not { } samples)
                return;

            foreach (ref var sample in output)
            {
                if (Loops && position == samples.Length)
                    position = 0;

                if (position == samples.Length || FadeLeft == 0)
                {
                    this = default;
                    return;
                }

                sample += samples[position++] * (FadeLeft-- / (float)FadeSamples ?? 1);
            }
        }
    }
}
