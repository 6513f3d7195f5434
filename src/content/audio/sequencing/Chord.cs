namespace Quorvel.Content;

/// <param name="Root">Semitones above C.</param>
/// <param name="Intervals">Semitones above the root: itself, the third, the fifth and perhaps a seventh.</param>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        var (root, kind) = Notes.Split(name);
        return new Chord(root, kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus" => [0, 5, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"\"{name}\" is not a chord."),
        });
    }

    /// <summary>All its notes within one octave, so that one chord leads to the next by small steps.</summary>
    public int[] Voicing(int lowest) => [.. Intervals.Select(interval => Notes.FoldAbove(Root + interval, lowest))];

    /// <summary>One of its notes. The 7 of a chord with no seventh is the octave.</summary>
    public int Degree(int degree, int lowest) => degree switch
    {
        1 or 3 or 5 or 7 when degree / 2 < Intervals.Length => Notes.FoldAbove(Root, lowest) + Intervals[degree / 2],
        7 => Degree(8, lowest),
        > 7 => Degree(degree - 7, lowest) + Notes.Octave,
        _ => throw new FormatException($"A chord has no degree {degree}."),
    };
}
