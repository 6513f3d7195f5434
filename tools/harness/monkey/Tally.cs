namespace Quorvel.Playtest;

/// <summary>What the monkey has been through, carried from one start of the game to the next.</summary>
internal sealed record Tally
{
    public double Seconds { get; init; }
    public int Starts { get; init; }
    public int Races { get; init; }
    public int Taps { get; init; }

    /// <summary>The names of the buttons that were aimed at, which show how far into the game it got.</summary>
    public string[] Buttons { get; init; } = [];

    /// <summary>What was stored when the game was last quit.</summary>
    public StoredProgress? Progress { get; init; }

    /// <summary>The times that were stored when the game was last quit.</summary>
    public StoredDates? Dates { get; init; }

    public override string ToString() =>
        $"{Seconds / 60:F1} minutes, {Starts} starts, {Races} races, level {Progress?.Level}, {Taps} wild taps on "
        + $"{string.Join(" ", Buttons.Order())}.";
}
