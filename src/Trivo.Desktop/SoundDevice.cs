using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Trivo.Engine.Audio;

namespace Trivo.Desktop;

/// <summary>Feeds the default speaker from the mixer. Without one the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly Task opening;
    private GCHandle<Mixer> mixer;
    private SDL_AudioStream* stream;

    public SoundDevice(Mixer source, Action<LogEntry> log)
    {
        mixer = new GCHandle<Mixer>(source);
        // SDL must be started on the main thread; waking the device, which is the slow part, need not be.
        var hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) && !IsAlsaWithoutCard;
        opening = Task.Run(() =>
        {
            if (!hasDriver || !Open())
                log(new LogEntry(LogSeverity.Info, "There is no sound device; the game is silent."));
        });
    }

    /// <summary>Trying anyway would only fill the terminal with the driver's complaints.</summary>
    private static bool IsAlsaWithoutCard => SDL_GetCurrentAudioDriver() == "alsa" && !Directory.Exists("/dev/snd");

    public void Dispose()
    {
        opening.Wait();
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var samples = stackalloc float[ChunkSamples];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }

    private bool Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        return stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }
}
