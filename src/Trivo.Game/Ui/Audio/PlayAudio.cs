/*
 * Turns moments in the interface into sound requests. PlayAudio raises its clip on an event, and
 * its subclasses choose when: on a click, as a dialog closes, after a delay once enabled, or at
 * Start. PlaySfxOnEnable is separate and asks PlaySfx for an effect by number. None of them
 * touches the mixer, so whoever listens to the event decides whether the clip is heard.
 */
namespace Trivo.Game.Ui;

public class PlayAudio(AudioClipEvent audioClipEvent, AudioClip audioClip) : Component
{
    public void Play() => audioClipEvent.Raise(audioClip);
}

public sealed class PlayAudioOnClick(AudioClipEvent audioClipEvent, AudioClip audioClip, Button button)
    : PlayAudio(audioClipEvent, audioClip)
{
    protected override void OnEnable() => WhileEnabled(button.Clicked, Play);
}

public sealed class PlayAudioOnDialogClose(AudioClipEvent audioClipEvent, AudioClip audioClip) : PlayAudio(audioClipEvent, audioClip)
{
    protected override void OnEnable()
    {
        // On a node without a Dialog nothing is hooked up, and closing makes no sound.
        if (Node.Get<Dialog>() is { } dialog)
            WhileEnabled(dialog.Closing, Play);
    }
}

/// <param name="delay">Seconds of real time.</param>
public sealed class PlayAudioOnEnable(AudioClipEvent audioClipEvent, AudioClip audioClip, float delay = 0)
    : PlayAudio(audioClipEvent, audioClip)
{
    protected override void OnEnable() => Enablement.After(delay, Play).InRealtime();
}

/// <param name="delay">Seconds of real time.</param>
public sealed class PlaySfxOnEnable(PlaySfx sfxPlayer, Sfx sfx, float delay = 0) : Component
{
    protected override void OnEnable() => Enablement.After(delay, () => sfxPlayer.Play(sfx)).InRealtime();
}

/// <summary>Lets a scene set its own music.</summary>
public sealed class ChangeClipAtStart(AudioClipEvent audioClipEvent, AudioClip audioClip) : PlayAudio(audioClipEvent, audioClip)
{
    protected override void Start() => Play();
}
