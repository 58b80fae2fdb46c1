namespace Trivo.Engine.Audio;

/// <summary>A sound as mono samples at <see cref="Mixer.SampleRate"/>, made once, when first needed.</summary>
public sealed class AudioClip(string name, Func<float[]> render) : IThreadPoolWorkItem
{
    private readonly Lazy<float[]> samples = new(render);
    private int requested;
    private volatile Exception? failure;

    public string Name => name;

    /// <summary>Waits for the synthesis, so it is not for the frame loop.</summary>
    public ReadOnlySpan<float> Samples => samples.Value;

    /// <summary>Why the background synthesis gave nothing.</summary>
    internal Exception? Failure => failure;

    public static AudioClip FromScore(string path) =>
        new(Path.GetFileNameWithoutExtension(path), () => Synthesizer.Render(Score.Parse(File.ReadAllText(path))));

    public override string ToString() => name;

    /// <summary>The samples if they are ready; if not, they are made in the background.</summary>
    internal float[]? Poll()
    {
        if (samples.IsValueCreated)
            return samples.Value;

        if (Interlocked.Exchange(ref requested, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        return null;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            _ = samples.Value;
        }
        catch (Exception error)
        {
            // Left to the thread pool, a bad score would end the game.
            failure = error;
        }
    }
}
