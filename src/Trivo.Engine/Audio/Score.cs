/*
 * Holds a score as read from JSON, with times in beats that SamplesIn turns into sample counts.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Trivo.Engine.Audio;

/// <summary>A sound as it is written down; assets/sounds/README.md explains the members.</summary>
internal sealed record Score(Track[] Tracks, double Tempo = 60, float Peak = 0.4f, double? LoopBeats = null, Echo? Echo = null)
{
    /// <summary>
    /// A missing track list or a misspelled member throws instead of silently falling back to a
    /// default.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        Converters = { new JsonStringEnumConverter() },
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static Score Parse(string json) => JsonSerializer.Deserialize<Score>(json, Format) ?? throw new JsonException("No score.");

    /// <summary>
    /// At tempo 120 a beat is 0.5 seconds, or 22050 samples.
    /// </summary>
    public int SamplesIn(double beats) => (int)Math.Round(beats * 60 / Tempo * Mixer.SampleRate);
}

/// <summary>
/// Ring, in beats, replaces the length of every note without moving its start.
/// </summary>
internal sealed record Track(Instrument Instrument, string[] Notes, float Gain = 1, double? Ring = null);

internal sealed record Echo(double Beats, float Feedback);

internal readonly record struct Note(double Beat, double Beats, double Hertz, double EndHertz, float Gain);

internal enum Instrument { Bell, Marimba, Pluck, Santur, Horn, Pad, Bass, Sweep, Noise }
