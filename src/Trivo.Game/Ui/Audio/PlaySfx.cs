namespace Trivo.Game.Ui;

public sealed class SfxToAudioClipMap(params IReadOnlyList<(Sfx Sfx, AudioClip AudioClip)> sfxToAudioClips)
{
    public AudioClip? GetAudioClip(Sfx sfx) => sfxToAudioClips.FirstOrDefault(entry => entry.Sfx == sfx).AudioClip;
}

/// <summary>The one way to ask for a sound effect by its number.</summary>
public sealed class PlaySfx(SfxToAudioClipMap sfxToAudioClipMap, AudioClipEvent sfxEvent)
{
    public void Play(Sfx sfx) => sfxEvent.Raise(sfxToAudioClipMap.GetAudioClip(sfx));
}
