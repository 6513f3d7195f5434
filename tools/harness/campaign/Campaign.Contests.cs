using Quorvel.Data;

namespace Quorvel.Playtest;

internal sealed partial class Campaign
{
    private const int TutorialLevels = 5;
    private const int FirstBlockEnd = TutorialLevels + Save.LEVEL_COUNT_IN_MINI_SEQUENCE;

    /// <summary>Later levels are drawn at random, so another run would not meet the same ones.</summary>
    private const int DefaultSequenceEnd = 45;
    private const float ShortestRace = 20;
    private const float LongestRace = 40;

    /// <summary>Plays the levels again with worse drivers and the same upgrades: driving well has to matter.</summary>
    private IEnumerable<string> CheckContests(List<LevelRecord> levels)
    {
        (int, int)[] standings = [.. levels.Take(DefaultSequenceEnd).Select(level => (level.Number, level.SpeedLevel))];
        var sluggish = Replay("sluggish", Driver.Sluggish, standings);
        var idle = Replay("idle", Driver.Idle, standings);

        var late = Contests(sluggish, after: FirstBlockEnd);
        var lost = late.Count(level => !level.Last.Won);
        Console.WriteLine($"\nAfter the first block the sluggish driver lost {lost} of {late.Count} races with a rival.");

        return
        [
            .. sluggish.Concat(idle).SelectMany(level => level.Mishaps),
            .. lost * 3 < late.Count ? ["The sluggish driver lost less than a third."] : Array.Empty<string>(),
            .. Contests(idle, after: TutorialLevels).Where(level => level.Last.Won)
                .Select(level => $"Level {level.Number} was won without a switch."),
            .. levels.Where(HasWrongLength).Select(level => $"Level {level.Number} took {level.Last.Seconds:F1} s."),
        ];
    }

    private static List<LevelRecord> Contests(List<LevelRecord> levels, int after) =>
        levels.FindAll(level => level.Number > after && level.Last.RivalProgress is not null);

    /// <summary>Tutorial levels and those without a rival may be short.</summary>
    private static bool HasWrongLength(LevelRecord level) =>
        level.Last.Seconds > LongestRace
        || level is { Number: > TutorialLevels, Last: { RivalProgress: not null, Seconds: < ShortestRace } };
}
