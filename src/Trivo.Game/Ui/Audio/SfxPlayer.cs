/*
 * Plays clips raised on its event while effects are on, and keeps that setting in the save data.
 */
namespace Trivo.Game.Ui;

public sealed class SfxPlayer(BoolVariable isSfxOn, AudioClipEvent audioClipEvent) : SingleInstance<SfxPlayer>
{
    public void Play(AudioClip? clip)
    {
        // Checked as a clip starts; turning effects off does not stop one already playing.
        if (isSfxOn.Value && clip is not null)
            Device.Mixer.PlayOnce(clip);
    }

    protected override void OnEnable()
    {
        isSfxOn.SetValue(Device.SaveData.Load(PrefKeys.IsSfxOn, true));
        WhileEnabled(audioClipEvent, Play);
        WhileEnabled(isSfxOn, isOn => Device.SaveData.Save(PrefKeys.IsSfxOn, isOn));
    }
}
