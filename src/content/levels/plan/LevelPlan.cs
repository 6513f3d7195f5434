using Quorvel.Core;

namespace Quorvel.Content;

/// <summary>The builder's view of a row of the level table. The game reads the same rows, and ignores their courses.</summary>
public sealed record LevelPlan(int ID, string Name, string[] Course, bool WithoutEnemy = false, bool WideRoad = false)
{
    private const string TablePath = "Data/LevelSettings";

    /// <summary>How much the race will stretch this level's road from side to side.</summary>
    public float Widening => !WideRoad ? 1 : WithoutEnemy ? 4 : 2;

    /// <summary>As raced. Lanes lie 4 apart, so two wide roads close up into one.</summary>
    public float Width => !WideRoad ? 3.3f : WithoutEnemy ? 7 : 4;

    public IEnumerable<Stretch> Stretches => Course.Select(Stretch.Parse);

    public static LevelPlan[] ReadAll()
    {
        var text = Resources.ReadText(TablePath) ?? throw new FileNotFoundException($"The level table {TablePath} is missing.");
        return [.. Json.Read<Table>(text).SetOfLevelPacks.SelectMany(pack => pack.Levels)];
    }

    private sealed record Table(Pack[] SetOfLevelPacks);

    private sealed record Pack(LevelPlan[] Levels);
}
