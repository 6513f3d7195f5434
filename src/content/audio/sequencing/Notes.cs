namespace Quorvel.Content;

/// <summary>Names and frequencies of pitches, which are counted in semitones.</summary>
internal static class Notes
{
    public const int Octave = 12;
    public const int ConcertA = 69;

    public static float Hz(int pitch) => 440 * MathF.Pow(2, (pitch - ConcertA) / (float)Octave);

    /// <summary>The pitch of a name such as "C4" or "F#5".</summary>
    public static int Parse(string name) => Split(name) is (var semitone, [>= '0' and <= '8' and var octave])
        ? semitone + (octave - '0' + 1) * Octave
        : throw new FormatException($"\"{name}\" is not a note.");

    /// <summary>Parts a note or chord name into its semitones above C and whatever follows them.</summary>
    public static (int Semitone, string Suffix) Split(string name)
    {
        var natural = "C D EF G A B".IndexOf(name[0]);
        return name switch
        {
            _ when natural < 0 => throw new FormatException($"\"{name}\" does not start with a note."),
            [_, '#', ..] => (natural + 1, name[2..]),
            [_, 'b', ..] => (natural - 1, name[2..]),
            _ => (natural, name[1..]),
        };
    }

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int FoldAbove(int pitch, int lowest) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
