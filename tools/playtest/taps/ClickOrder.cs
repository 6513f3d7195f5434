namespace Quorvel.Playtest;

/// <summary>A click at a pixel of the window, held down that long between press and release.</summary>
internal class ClickOrder
{
    public required (int X, int Y) Pixel { get; init; }
    public float HoldSeconds { get; init; }

    /// <summary>Seconds on the run's clock when xdotool was started and when it had done; NaN until then.</summary>
    public double SentAt { get; set; } = double.NaN;

    public double DoneAt { get; set; } = double.NaN;

    public bool IsDone => !double.IsNaN(DoneAt);
}
