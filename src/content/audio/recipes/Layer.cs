namespace Quorvel.Content;

/// <summary>An oscillator with its envelope and filter. Times are in seconds.</summary>
internal sealed record Layer
{
    public Wave Wave { get; init; }

    /// <summary>A fixed frequency. Without it the layer follows the note. In a loop it should fit whole cycles.</summary>
    public float? Hz { get; init; }

    /// <summary>Multiplies the frequency, for overtones and detuning.</summary>
    public float Ratio { get; init; } = 1;

    public float Gain { get; init; } = 1;

    /// <summary>The times at which the layer is struck.</summary>
    public float[] At { get; init; } = [0];

    /// <summary>How long it is held before the release. Without it, as long as the note or the sound.</summary>
    public float? Hold { get; init; }

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time to fall 60 decibels towards <see cref="Sustain"/>. Without it the level stays.</summary>
    public float? Decay { get; init; }

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.03f;

    public Glide? Bend { get; init; }

    /// <summary>Its depth is a share of the frequency.</summary>
    public Wobble? Vibrato { get; init; }

    /// <summary>Its depth is a share of the level.</summary>
    public Wobble? Tremolo { get; init; }

    public Modulator? Fm { get; init; }

    public Filter? Filter { get; init; }
}
