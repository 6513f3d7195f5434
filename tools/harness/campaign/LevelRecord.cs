namespace Quorvel.Playtest;

/// <summary>A level as the campaign met it, and every try at it.</summary>
internal sealed record LevelRecord(int Number, int ID, int SpeedLevel, int Purse, RaceResult[] Tries)
{
    public const string Heading = "level    id  tries  player   rival  switches  coins  purse  speed  jump  looks";

    public int JumpLevel { get; init; }

    /// <summary>How many the player owns besides the default ones.</summary>
    public int Looks { get; init; }

    public bool HasLooksToBuy { get; init; }

    public RaceResult Last => Tries[^1];

    public IEnumerable<string> Mishaps => Tries.SelectMany(race => race.Mishaps).Select(mishap => $"Level {Number}: {mishap}.");

    public override string ToString() =>
        $"{Number,5} {ID,5} {Tries.Length,6} {Last.PlayerTime,7} {Last.RivalTime,7} {Last.Switches,9} {Last.Coins,6} {Purse,6} "
        + $"{SpeedLevel,6} {JumpLevel,5} {Looks,6}{(Last.Won ? "" : "  lost")}";
}
