namespace Quorvel.Content;

/// <summary>One file of <c>sounds/</c>: an effect made of layers, a tune made of tracks, or both at once.</summary>
internal sealed record Recipe
{
    /// <summary>The level of the loudest tenth of a second, in decibels below full scale.</summary>
    public required float Loudness { get; init; }

    /// <summary>Whatever rings on past the end of a loop is heard at its start, so it has no seam.</summary>
    public bool Loop { get; init; }

    /// <summary>The length. Without it, the sound lasts for the bars of <see cref="Chords"/>.</summary>
    public double? Seconds { get; init; }

    public Layer[] Layers { get; init; } = [];

    /// <summary>How much of the layers goes to the reverb.</summary>
    public float Reverb { get; init; }

    /// <summary>Beats a minute, four to the bar.</summary>
    public double Tempo { get; init; } = 120;

    /// <summary>How late every second eighth note comes, as a share of its length. A third is a full shuffle.</summary>
    public double Swing { get; init; }

    /// <summary>The harmony, as in "C | Am | F G7". Chords in one bar share it evenly.</summary>
    public string[] Chords { get; init; } = [];

    public Track[] Tracks { get; init; } = [];

    public double BeatSeconds => 60 / Tempo;

    public int Frames => Signal.Frames(Seconds ?? Score.Bars(Chords).Length * Score.BeatsPerBar * BeatSeconds);
}
