/*
 * Turns words of notation into timed notes with pitches in hertz. Read walks the words lazily, so
 * a malformed one throws only when enumeration reaches it. Step splits a word and Pitch checks
 * each voice of its chord. Time and length carry across lines, which form one continuous part.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Trivo.Engine.Audio;

/// <summary>Reads a track's notes, such as "C5:0.5 E5 - G5+C6:2@0.6 | A4>A5".</summary>
internal static partial class Notation
{
    public static IEnumerable<Note> Read(IEnumerable<string> lines)
    {
        double beat = 0, beats = 1;
        foreach (var word in lines.SelectMany(line => line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)))
        {
            var step = Match(Step(), word);
            // A length holds until another is given, while gain returns to 1 at each step.
            beats = Number(step["beats"]) ?? beats;
            var gain = (float)(Number(step["gain"]) ?? 1);
            foreach (var voice in step["chord"].Value.Split('+').Where(voice => voice != "-"))
            {
                var glide = voice.Split('>', 2);
                yield return new Note(beat, beats, Hertz(glide[0]), Hertz(glide[^1]), gain);
            }

            // A chord's voices share one start, and a rest adds no note but still takes its time.
            beat += beats;
        }
    }

    private static double Hertz(string name)
    {
        var pitch = Match(Pitch(), name);
        var accidental = pitch["accidental"].Value switch { "#" => 1, "b" => -1, "p" => -0.5, _ => 0 };
        // The position in the string counts semitones above C: A4 is 9 + 12 * 4 = 57, which gives
        // 440 Hz.
        var semitone = "C.D.EF.G.A.B".IndexOf(name[0]) + accidental + 12 * (name[^1] - '0');
        const int a4 = 57;
        return 440 * Math.Pow(2, (semitone - a4) / 12);
    }

    private static GroupCollection Match(Regex pattern, string text) =>
        pattern.Match(text) is { Success: true } match ? match.Groups : throw new FormatException($"'{text}' is not a note.");

    private static double? Number(Group group) => group.Success ? double.Parse(group.Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex("^(?<chord>[^:@]+)(:(?<beats>[0-9.]+))?(@(?<gain>[0-9.]+))?$")]
    private static partial Regex Step();

    [GeneratedRegex("^[A-G](?<accidental>[#bp]?)[0-9]$")]
    private static partial Regex Pitch();
}
