/*
 * Checks that scores render to sound as their notation says and that the shipped sounds are fit to
 * play. One theory runs over every JSON score in the output folder's sounds and measures loudness,
 * length and edges. The others write a one-track score through Render and compare the samples with
 * what the notes call for.
 */
using Trivo.Engine.Audio;

namespace Trivo.Tests.Engine.Audio;

public sealed class ScoreTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    /// <summary>
    /// Read from the folder, so a new score is tested without being listed here.
    /// </summary>
    public static TheoryData<string> Sounds => [.. Directory.GetFiles(Folder, "*.json").Select(file => Path.GetFileName(file))];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_unclipped_and_free_of_clicks_at_its_ends(string file)
    {
        var samples = AudioClip.FromScore(Path.Combine(Folder, file)).Samples.ToArray();
        var seconds = (double)samples.Length / Mixer.SampleRate;

        Assert.InRange(samples.Max(MathF.Abs), 0.1, 0.6);
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.02, 0.2);
        if (file.StartsWith("music-"))
        {
            Assert.InRange(seconds, 16, 30);
            // A loop's last sample is followed by its first, so the two triples that straddle the
            // seam must be nearly straight.
            Assert.InRange(Bend(samples[^2], samples[^1], samples[0]), 0, 0.001);
            Assert.InRange(Bend(samples[^1], samples[0], samples[1]), 0, 0.001);
        }
        else
        {
            Assert.InRange(seconds, 0.05, 2.5);
            Assert.All([.. samples[..2], .. samples[^10..]], (float sample) => Assert.InRange(sample, -0.001, 0.001));
        }

        // The second difference: 0.1, 0.2, 0.3 gives 0, while 0.1, 0.1, 0.2 gives 0.1, a kink that
        // can be heard.
        static float Bend(float before, float at, float after) => MathF.Abs(before - 2 * at + after);
    }

    [Theory]
    [InlineData("A4:2", 440, 1)]
    [InlineData("C#5:2", 554, 1)]
    [InlineData("Bb3:2@0.5", 233, 1)]
    [InlineData("Ep4:2", 320, 1)]
    [InlineData("A3>A4:2", 317, 1)]
    [InlineData("A4:2 | - A5", 1320, 3)]
    public void Notes_have_their_pitch_and_length(string notes, int cycles, int seconds)
    {
        var samples = Render(notes);

        Assert.Equal(seconds * Mixer.SampleRate, samples.Length);
        // Counts upward zero crossings, one per cycle. At tempo 120 two beats last a second, so
        // A4:2 gives 440.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), cycles - 2, cycles + 2);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_sounds_at_its_start()
    {
        var straight = Render("- A4:2");
        var looped = Render("- A4:2", "\"LoopBeats\": 2,");

        const int beat = Mixer.SampleRate / 2;
        // The score is three beats long and the loop two, so the third beat lands on the opening
        // rest.
        Assert.Equal([.. straight[(2 * beat)..], .. straight[beat..(2 * beat)]], looped);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("A4:long")]
    [InlineData("A4@0")]
    public void A_mistake_in_a_score_is_an_error(string notes) => Assert.Throws<FormatException>(() => Render(notes));

    /// <summary>
    /// The members go in just before "Tracks", so they must end with a comma.
    /// </summary>
    private static float[] Render(string notes, string members = "")
    {
        using var folder = new TempFolder();
        var json = $$"""{"Tempo": 120, {{members}} "Tracks": [{"Instrument": "Sweep", "Notes": ["{{notes}}"]}]}""";
        File.WriteAllText(folder["s.json"], json);
        return AudioClip.FromScore(folder["s.json"]).Samples.ToArray();
    }
}
