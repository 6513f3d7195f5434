/*
 * Reads a small level table from JSON, runs it through DeleteUnavaibleLevels once and checks the
 * id lists and lookups that are left. The constructor does the filtering, and each test gets its
 * own instance and so its own table.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Tests;

public sealed class LevelTableTests
{
    private readonly LevelSettings _table = Json.Read<LevelSettings>("""
        {
          "Unknown": 1,
          "DefaultSequence": [7, 8],
          "SetOfLevelPacks": [
            { "IsTutorial": true, "Levels": [{ "ID": 1, "Behaviours": [1] }, { "ID": 1 }, { "ID": 2, "ActivityFlag": 2 }] },
            { "ActivityFlag": 1, "Levels": [{ "ID": 3 }] },
            { "Levels": [{ "ID": 7 }, { "ID": 8, "IsBonus": true }, { "ID": 9, "IsBonus": true, "IsBossLevel": true }] },
            { "Levels": [{ "ID": 7, "Difficulty": 0.5 }, { "ID": 8, "IsBonus": true }] },
            { }
          ]
        }
        """);

    public LevelTableTests() => GameSettings.DeleteUnavaibleLevels(_table);

    [Fact]
    public void LevelsInPlayAreListedByKind()
    {
        // Id 1 stands in two rows and is listed twice; id 2, with activity flag 2, is gone.
        Assert.Equal([1, 1], _table.GetTutorialLevelsID());
        Assert.Equal([7, 8, 9, 7, 8], _table.GetAllGameLevelsID());
        Assert.Equal([7, 7], _table.GetGameLevelsID());
        // Id 8 has two bonus rows but is listed once, unlike 7 above.
        Assert.Equal([8, 9], _table.GetBonusLevelsID());
        Assert.Equal([9], _table.GetBossLevelsID());
        Assert.Equal([1, 1, 7, 8], _table.GetLevelsIDForDefaultSequence(withTutorial: true));
    }

    [Fact]
    public void TheLastRowOfAnIdHoldsAndAbsentKeysKeepTheirDefaults()
    {
        Assert.Equal(0.5f, _table.GetLevelByID(7).Difficulty);
        // The last row of id 1 has no behaviours, so the default, every enum value, holds and not
        // the [1] of the first row.
        Assert.Equal(Enum.GetValues<AgentBehavioursEnum>(), _table.GetLevelByID(1).Behaviours);
        Assert.Throws<InvalidOperationException>(() => _table.GetLevelByID(3));
    }
}
