namespace Quorvel.Playtest;

/// <summary>One click on a form's button: where it was aimed, and what became of it.</summary>
internal sealed class TapOrder
{
    public required int Number { get; init; }
    public required VehicleConf Form { get; init; }
    public required Vector2 Point { get; init; }
    public required (int X, int Y) Pixel { get; init; }
    public float HoldSeconds { get; init; }

    /// <summary>What the race was like when the click was decided on.</summary>
    public required string[] Situations { get; init; }

    public required double OrderedAt { get; init; }

    /// <summary>Seconds on the run's clock when xdotool was started and when it had done; NaN until then.</summary>
    public double SentAt { get; set; } = double.NaN;

    public double DoneAt { get; set; } = double.NaN;
}
