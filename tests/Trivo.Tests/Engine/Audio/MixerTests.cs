/*
 * Checks the mixer by comparing the samples it writes, where each fill goes on from the last.
 * Ready prepares clips beforehand so that exact samples can be expected at once; the tests of slow
 * synthesis and of a missing score use unprepared clips instead.
 */
using Trivo.Engine.Audio;

namespace Trivo.Tests.Engine.Audio;

public sealed class MixerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void One_shots_sound_once_over_a_loop_that_goes_round()
    {
        var mixer = new Mixer();
        var played = new List<AudioClip>();
        var effect = Ready(0.25f, 0.25f, 0.25f);
        mixer.Played += played.Add;
        mixer.PlayLoop(Ready(0, 0.125f, -0.125f));
        mixer.PlayOnce(effect);
        Assert.Equal([0.25f, 0.375f], Fill(mixer, 2));

        mixer.PlayOnce(effect);
        // The first sample adds the loop's -0.125, the end of the first effect and the start of
        // the second: -0.125 + 0.25 + 0.25 = 0.375. The loop then goes round to 0, and sounds
        // alone once the second effect ends.
        Assert.Equal([0.375f, 0.25f, 0.375f, -0.125f, 0], Fill(mixer, 5));
        Assert.Equal([effect, effect], played);
    }

    [Fact]
    public void A_stopped_loop_fades_quickly_and_starts_again_from_its_beginning()
    {
        var mixer = new Mixer();
        // The differing first sample tells a restart from a resumption further on.
        var music = Ready([0.25f, .. Enumerable.Repeat(0.5f, 5000)]);
        mixer.PlayLoop(music);
        Fill(mixer, 10);

        mixer.StopLoop();
        // The level before the stop is put in front, so that the first faded sample is checked for
        // a jump too.
        float[] fade = [0.5f, .. Fill(mixer, 2000)];
        Assert.Null(mixer.Loop);
        Assert.All(fade.Zip(fade.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.001));
        Assert.Equal(0, fade[^1]);

        mixer.PlayLoop(music);
        Assert.Equal([0.25f, 0.5f], Fill(mixer, 2));
    }

    [Fact]
    public void A_pile_of_sounds_is_bounded_never_clips_and_allocates_nothing()
    {
        var mixer = new Mixer();
        // The first sample counts the clips mixed, 1/1024 for each; the next two pile up
        // full-scale peaks of either sign. The closing zeros keep the clips playing into the
        // measured fill.
        var clip = Ready(1 / 1024f, 1, -1, 0, 0);
        for (var i = 0; i < 500; i++)
            mixer.PlayOnce(clip);

        var mixed = Fill(mixer, 3);
        Assert.Equal(Mixer.MaxOneShots / 1024f, mixed[0]);
        Assert.InRange(mixed[1], 0.9, 0.999);
        Assert.Equal(-mixed[1], mixed[2]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly with the old buffer, as the Fill helper allocates a new one.
        mixer.Fill(mixed);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Only_the_device_starts_the_synthesis_and_it_does_not_wait_for_it()
    {
        using ManualResetEventSlim begun = new(), finish = new();
        var mixer = new Mixer();
        mixer.PlayOnce(new AudioClip("slow", () =>
        {
            begun.Set();
            finish.Wait(Patience);
            return [0.5f, 0.25f];
        }));
        // Queuing the sound must not start the synthesis by itself.
        Assert.False(begun.Wait(50));

        // This fill starts the synthesis, which is held at finish, and must return silence without
        // waiting.
        Assert.Equal([0, 0], Fill(mixer, 2));
        finish.Set();
        // When the samples arrive is not known, so fills are repeated; the late sound must still
        // begin at its first sample.
        Assert.True(SpinWait.SpinUntil(() => Fill(mixer, 2) is [0.5f, 0.25f], Patience));
    }

    [Fact]
    public void A_missing_score_is_silent_and_reported()
    {
        string? report = null;
        var mixer = new Mixer(message => report = message);
        var clip = AudioClip.FromScore("nowhere/gong.json");

        // The report may come only after several fills, each of which must be silent.
        SpinWait.SpinUntil(() =>
        {
            mixer.PlayOnce(clip);
            Assert.Equal([0], Fill(mixer, 1));
            return report is not null;
        }, Patience);

        Assert.Contains("'gong'", report);
    }

    private static AudioClip Ready(params float[] samples)
    {
        var clip = new AudioClip("test", () => samples);
        // Reading Samples here has them made before a mixer needs them.
        _ = clip.Samples;
        return clip;
    }

    private static float[] Fill(Mixer mixer, int count)
    {
        // NaN shows up in the comparison if the mixer skips a sample or adds to what the buffer
        // held.
        var buffer = Enumerable.Repeat(float.NaN, count).ToArray();
        mixer.Fill(buffer);
        return buffer;
    }
}
