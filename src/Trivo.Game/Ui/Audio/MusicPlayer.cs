/*
 * Loops the latest requested music clip on the device mixer, as long as the saved music setting
 * allows it.
 */
namespace Trivo.Game.Ui;

public sealed class MusicPlayer(AudioClip defaultMusic, BoolVariable isMusicOn, AudioClipEvent audioClipEvent) : SingleInstance<MusicPlayer>
{
    private AudioClip? currentMusic;

    public static void Stop() => Device.Mixer.StopLoop();

    public void Play(AudioClip? clip)
    {
        // Kept even while music is off, so that turning it on again plays the latest clip asked
        // for.
        currentMusic = clip;
        if (isMusicOn.Value && clip is not null)
            Device.Mixer.PlayLoop(clip);
        else
            Stop();
    }

    protected override void OnEnable()
    {
        isMusicOn.SetValue(Device.SaveData.Load(PrefKeys.IsMusicOn, true));
        WhileEnabled(audioClipEvent, Play);
        WhileEnabled(isMusicOn, isOn =>
        {
            Play(currentMusic);
            Device.SaveData.Save(PrefKeys.IsMusicOn, isOn);
        });
    }

    /// <summary>
    /// A clip requested before Start wins over the default.
    /// </summary>
    protected override void Start() => Play(currentMusic ?? defaultMusic);
}
