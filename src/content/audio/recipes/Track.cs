namespace Quorvel.Content;

/// <summary>What one instrument plays in a tune.</summary>
internal sealed record Track
{
    public required string Instrument { get; init; }

    /// <summary>Bars in the notation of <see cref="Score"/>, repeated until the chords end.</summary>
    public required string[] Notes { get; init; }

    /// <summary>The lowest pitch given to a chord or to its root.</summary>
    public string Above { get; init; } = "G3";

    /// <summary>The bar in which the track comes in, counted from 1.</summary>
    public int From { get; init; } = 1;

    /// <summary>Decibels added to the instrument's own level.</summary>
    public float Level { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>The strength of each repeat of an echo that crosses from side to side in time with the beat.</summary>
    public float Echo { get; init; }
}
