using System.Globalization;
using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>
/// Reads a track's notation. Bars are parted by "|", and the steps written in a bar share it evenly. A step is
/// a note ("F#5"), a degree of the current chord ("1", "3", "5", "7", "8", "10", "12"), the whole chord ("*"),
/// a drum stroke ("x", or "o" for a soft one), a rest (".") or the last step held on ("-").
/// </summary>
internal static class Score
{
    public const int BeatsPerBar = 4;

    private const float SoftStroke = 0.45f;
    private const float OffBeatNote = 0.85f;

    public static string[][] Bars(string[] lines) =>
        [.. lines.SelectMany(line => line.Split('|')).Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    public static List<Note> Read(Recipe recipe, Track track)
    {
        var lowest = Notes.Parse(track.Above);
        var notes = new List<Note>();
        var sounding = 0;
        foreach (var (step, chord, start, end) in Steps(recipe, track))
        {
            if (step == "-")
            {
                for (var i = notes.Count - sounding; i < notes.Count; i++)
                {
                    notes[i] = notes[i] with { Beats = end - notes[i].Beat };
                }

                continue;
            }

            var pitches = Pitches(step, chord, lowest);
            notes.AddRange(pitches.Select(pitch => new Note(start, end - start, pitch, Strength(step, start))));
            sounding = pitches.Length;
        }

        return notes;
    }

    private static IEnumerable<(string Step, Chord Chord, double Start, double End)> Steps(Recipe recipe, Track track)
    {
        var harmony = Bars(recipe.Chords);
        var pattern = Bars(track.Notes);
        var first = track.From - 1;
        for (var bar = first; bar < harmony.Length; bar++)
        {
            var steps = pattern[(bar - first) % pattern.Length];
            for (var i = 0; i < steps.Length; i++)
            {
                var chord = Chord.Parse(harmony[bar][i * harmony[bar].Length / steps.Length]);
                yield return (steps[i], chord, BeatOf(i), BeatOf(i + 1));
            }

            double BeatOf(int step) => Swung(BeatsPerBar * (bar + (double)step / steps.Length), recipe.Swing);
        }
    }

    private static int[] Pitches(string step, Chord chord, int lowest) => step switch
    {
        "." => [],
        "*" => chord.Voicing(lowest),
        "x" or "o" => [Notes.ConcertA],
        _ when int.TryParse(step, CultureInfo.InvariantCulture, out var degree) => [chord.Degree(degree, lowest)],
        _ => [Notes.Parse(step)],
    };

    private static float Strength(string step, double beat) => step switch
    {
        "x" => 1,
        "o" => SoftStroke,
        _ => double.IsInteger(beat) ? 1 : OffBeatNote,
    };

    // Delays the middle of each beat the most, and its ends not at all.
    private static double Swung(double beat, double swing) => beat + swing * Math.Abs(beat - Math.Round(beat));
}
