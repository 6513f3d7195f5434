/*
 * Checks the level table and the level plans against the rules of the level cycle and returns a
 * sentence for each breach, so an empty result means that these rules hold. Faults gathers three
 * checks into one list: what stands at each place of the default sequence, how often each game
 * level stands in it, and which levels are raced alone. FormFaults is separate because it also
 * needs the plans, and it does its work only as its result is read.
 */
using Quorvel.Data;

namespace Quorvel.Content.Tests;

/// <summary>
/// What the level cycle takes for granted about the level table, as one sentence for each entry that breaks it. After
/// the tutorial the game cuts every sequence into blocks of ten, and reshuffles a default sequence that leaves the pattern.
/// </summary>
internal static class LevelRules
{
    private const int BlockLength = 10;

    /// <summary>
    /// Indexed by the remainder of a division by BlockLength, so it needs one entry for each place
    /// in a block.
    /// </summary>
    private static readonly string[] Ordinals = ["1st", "2nd", "3rd", "4th", "5th", "6th", "7th", "8th", "9th", "10th"];

    public static IEnumerable<string> Faults(LevelSettings table) =>
        [.. SequenceFaults(table), .. PlacingFaults(table), .. RivalFaults(table)];

    /// <summary>The forms that a level's ground calls for must be among its <c>Behaviours</c>, and the car always.</summary>
    public static IEnumerable<string> FormFaults(LevelSettings table, IEnumerable<LevelPlan> plans) =>
        from plan in plans
        where table.HasLevel(plan.ID)
        let forms = table.GetLevelByID(plan.ID).Behaviours
        from need in plan.Stretches.Select(FormFor).Append(AgentBehavioursEnum.Car).Distinct()
        where !forms.Contains(need)
        select $"Level {plan.ID} needs the {need.ToString().ToLowerInvariant()}, which its Behaviours do not give.";

    /// <summary>
    /// Each entry gets at most one sentence, from the first test it fails. A wrong total length
    /// does not end the check: the entries are still looked at, an incomplete last block included.
    /// </summary>
    private static IEnumerable<string> SequenceFaults(LevelSettings table)
    {
        var sequence = table.DefaultSequence;
        // Zero needs its own test, because 0 % 10 is 0 and an empty sequence would otherwise pass
        // as whole blocks.
        if (sequence.Length == 0 || sequence.Length % BlockLength != 0)
        {
            yield return $"The default sequence holds {sequence.Length} levels, and it must hold whole blocks of ten.";
        }

        foreach (var (index, id) in sequence.Index())
        {
            // Blocks count from 1 and places are read from the zero-based remainder: index 14
            // gives block 2 and the 5th place.
            var (block, place) = (index / BlockLength + 1, Ordinals[index % BlockLength]);
            if (!table.HasLevel(id))
            {
                yield return $"Level {id}, {place} in block {block} of the default sequence, is not in the level table "
                    + "(or its ActivityFlag takes it out).";
            }
            else if (table.GetTutorialLevelsID().Contains(id))
            {
                yield return $"Level {id}, {place} in block {block} of the default sequence, is a tutorial level, which "
                    + "the game plays before the default sequence.";
            }
            else if (!IsOfItsPlace(table, id, index, out var wanted))
            {
                yield return $"Level {id}, {place} in block {block} of the default sequence, is not {wanted}: the 5th and "
                    + "10th of every block are bonus levels (IsBonus), the 9th a boss level (IsBossLevel), the rest neither.";
            }
        }
    }

    /// <summary>The default sequence plays every level after the tutorial once, before the game starts shuffling.</summary>
    private static IEnumerable<string> PlacingFaults(LevelSettings table)
    {
        var placings = table.DefaultSequence.CountBy(id => id).ToDictionary();
        foreach (var id in table.GetAllGameLevelsID())
        {
            // A level that stands nowhere has no entry in placings and so counts as 0. A count of
            // 1 matches no case and yields nothing.
            switch (placings.GetValueOrDefault(id))
            {
                case 0:
                    yield return $"Level {id} is not in the default sequence: put it in, or set its ActivityFlag to 1.";
                    break;
                case > 1:
                    yield return $"Level {id} stands {placings[id]} times in the default sequence, and once is the rule.";
                    break;
            }
        }
    }

    /// <summary>
    /// The two flags must agree. Once they differ, IsBonus alone tells which way, and so picks the
    /// sentence.
    /// </summary>
    private static IEnumerable<string> RivalFaults(LevelSettings table) =>
        from id in table.GetAllGameLevelsID().Distinct()
        let level = table.GetLevelByID(id)
        where level.IsBonus != level.WithoutEnemy
        select level.IsBonus
            ? $"Level {id} is a bonus level with a rival: a bonus level is raced alone (WithoutEnemy)."
            : $"Level {id} is raced alone (WithoutEnemy), which only a bonus level is.";

    private static bool IsOfItsPlace(LevelSettings table, int id, int index, out string wanted)
    {
        // The remainder is zero-based, so 4 and 9 are the 5th and 10th places and 8 is the 9th.
        // Index 18, the 9th of block 2, must be a boss level.
        var (ids, kind) = (index % BlockLength) switch
        {
            4 or 9 => (table.GetBonusLevelsID(), "a bonus level"),
            8 => (table.GetBossLevelsID(), "a boss level"),
            _ => (table.GetGameLevelsID(), "a plain game level"),
        };
        wanted = kind;
        return ids.Contains(id);
    }

    /// <summary>
    /// A kind not named here falls to the car, so a new kind of ground that needs another form must
    /// be added above the default.
    /// </summary>
    private static AgentBehavioursEnum FormFor(Stretch stretch) => stretch.Kind switch
    {
        StretchKind.Water => AgentBehavioursEnum.Boat,
        StretchKind.Lava or StretchKind.Wall or StretchKind.Cliff => AgentBehavioursEnum.Plane,
        _ => AgentBehavioursEnum.Car,
    };
}
