/*
 * Stores one bad value in the settings of a played game, starts the game again and checks that
 * this value is repaired and the others are as before. PlayUpTo builds the progress, Describe
 * turns it into named texts, and Store puts the bad value in place before the next start loads it.
 * The starts share one SmallGame, whose settings last from one to the next.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Tests;

public sealed class ProgressRepairTests : IDisposable
{
    private const string Sequence = SmallGame.DefaultSequence;
    /// <summary>
    /// What is left when the stored items cannot be used: item 3, added by PlayUpTo, is lost and
    /// item 1 is in use again.
    /// </summary>
    private const string DefaultItems = "owned=1,11,21; used=1,11,21";

    private readonly SmallGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>At level 2, in the tutorial, a sound store is loaded; at level 9 every store is repaired.</summary>
    [Theory]
    [InlineData(2, "coins", -5, "coins=0")]
    [InlineData(9, "coins", -5, "coins=0")]
    [InlineData(9, "coins", null, "coins=0")]
    [InlineData(2, "keys", 5, "keys=3")]
    [InlineData(9, "keys", 5, "keys=3")]
    [InlineData(2, "keys", int.MaxValue, "keys=3")]
    [InlineData(9, "coins", int.MaxValue, "coins=2147483647")]
    [InlineData(9, "keys", -1, "keys=0")]
    [InlineData(2, "completed", 0, "level=1; id=1")]
    [InlineData(2, "completed", 9, "level=9; id=15")]
    [InlineData(9, "completed", -3, "level=1; id=1")]
    [InlineData(9, "completed", "nine", "level=1; id=1")]
    [InlineData(9, "completed", int.MaxValue, "level=10000000; id=11")]
    [InlineData(2, "completed", Save.MAX_LEVEL_NUMBER + 1, "level=10000000; id=*")]
    [InlineData(9, "level", 7, "level=7; id=20")]
    [InlineData(2, "sequence", "", "")]
    [InlineData(2, "sequence", "1", "")]
    [InlineData(2, "sequence", "1.99." + Sequence, "")]
    [InlineData(2, "sequence", "1.x.2." + Sequence, "")]
    [InlineData(9, "sequence", null, "")]
    [InlineData(9, "sequence", "1.2." + Sequence, "")]
    [InlineData(9, "sequence", "1.1.1", "")]
    [InlineData(9, "sequence", "10.x.99", "id=*")]
    [InlineData(2, "items", "{not json", DefaultItems)]
    [InlineData(9, "items", "null", DefaultItems)]
    [InlineData(9, "items", """{"allItems":null,"currentItems":[null]}""", DefaultItems)]
    [InlineData(2, "items", """{"allItems":[{"InstanceId":3},{"InstanceId":99}],"currentItems":[{"InstanceId":3}]}""", "")]
    [InlineData(9, "items", """{"allItems":[{"InstanceId":3}],"currentItems":[{"InstanceId":99}]}""", "used=1,11,21")]
    [InlineData(2, "levelRewardProgress", "[", "reward=0")]
    [InlineData(2, "levelRewardProgress", """{"_itemConfigID":99,"_progress":0.5}""", "reward=0")]
    [InlineData(2, "levelRewardProgress", """{"_itemConfigID":2,"_progress":1}""", "reward=0")]
    [InlineData(9, "levelRewardProgress", """{"_itemConfigID":2,"_progress":1}""", "reward=1")]
    [InlineData(9, "levelRewardProgress", """{"_itemConfigID":2,"_progress":-1e99}""", "reward=0")]
    [InlineData(2, "levelRewardProgress", """{"_itemConfigID":2,"_progress":7}""", "reward=0")]
    [InlineData(2, "skulls", """{"ids":null}""", "skull=False")]
    [InlineData(9, "skulls", """{"ids":["x"]}""", "skull=False")]
    [InlineData(2, "skulls", """{"ids":[1,"x"]}""", "")]
    [InlineData(9, "skulls", """{"ids":[1,"x",2.5,null,[3]]}""", "")]
    [InlineData(9, "BossItemSetIndex", -4, "boss=0")]
    [InlineData(9, "BossItemSetIndex", 5, "boss=2")]
    [InlineData(2, "MaxSpeedBuff", -1, "speed=0")]
    [InlineData(9, "MaxSpeedBuff", 40, "speed=2")]
    public void ADamagedValueIsRepairedAndAllOthersAreKept(int level, string key, object? value, string changes)
    {
        // Taken from the sound game, so a row only has to list what the repair changes.
        Dictionary<string, string> expected = [];
        _game.Start(save =>
        {
            PlayUpTo(save, level);
            Describe(save).ToList().ForEach(entry => expected.Add(entry.Key, entry.Value));
        });
        // A row such as "level=9; id=15" overwrites two entries; an empty text means that the
        // repair must restore exactly what was there.
        foreach (var change in changes.Split("; ", StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
        {
            expected[change[0]] = change[1];
        }

        // The value has to be stored before the load, hence the separate step.
        _game.Start(Check, before: () => Store(key, value));
        // The second start gets no new damage: it shows that the repaired values were stored, and
        // its log must report no further repair.
        _game.Start(Check);
        Assert.DoesNotContain(_game.Log, line => line.Contains("damaged"));

        void Check(Save save)
        {
            var actual = Describe(save);
            // A star marks a value that may differ from run to run, such as an id from a newly
            // drawn sequence.
            Assert.All(expected.Where(entry => entry.Value != "*"), entry => Assert.Equal(entry.Value, actual[entry.Key]));
            // Holds for the starred ids as well: whatever was drawn must be a level that exists.
            Assert.True(GameSettings.Levels.HasLevel(save.LevelID));
            // In the tutorial there is no block, and null counts as empty here.
            Assert.Equal(save.TutorialIsOver ? "0000200012" : "", string.Concat(save.GetCurrentSequenceSet() ?? []));
        }
    }

    [Fact]
    public void ARepairIsLogged()
    {
        _game.Start(save => PlayUpTo(save, 9));

        // A lone brace is JSON cut short. Exactly one line may report it, and that line must name
        // the key.
        _game.Start(_ => { }, before: () => Store("items", "{"));

        Assert.Contains("\"items\"", Assert.Single(_game.Log, line => line.Contains("damaged")));
    }

    /// <summary>
    /// Moves every described value away from its fresh state, so that a value reset by mistake
    /// shows up as a difference.
    /// </summary>
    private static void PlayUpTo(Save save, int level)
    {
        while (save.LevelNumber < level)
        {
            save.IncLevel();
        }

        (save.Coins, save.Keys) = (70, 2);
        // Owning comes before using; item 3 then takes the place of item 1, which stays owned.
        save.AddItem(SmallGame.ItemOf(3));
        save.UseItem(SmallGame.ItemOf(3));
        save.ItemRewardProgress!.AddProgress(0.5f);
        save.SaveLevelRewardProgress();
        save.AddSkullID(1);
        save.UpdateBossSetIndex();
        // Upgrading also stores the coins, so it must come after they are set; Update is not
        // called here.
        Save.UpgradeBuff(new MaxSpeedBuff());
    }

    /// <summary>
    /// Gives texts, so that they compare directly with those in the rows. A sound game at either
    /// level has owned=1,3,11,21 and used=3,11,21.
    /// </summary>
    private static Dictionary<string, string> Describe(Save save)
    {
        // The ids are in ascending order, and the joined texts in the rows rely on it.
        int[] items = [1, 2, 3, 11, 12, 21];
        // The result is ignored on purpose: without a buff the level comes out as 0, which is what
        // the rows expect.
        Save.TryGetBuffLevel<MaxSpeedBuff>(out var speed);
        return new()
        {
            ["level"] = $"{save.LevelNumber}",
            ["id"] = $"{save.LevelID}",
            ["coins"] = $"{save.Coins}",
            ["keys"] = $"{save.Keys}",
            ["owned"] = string.Join(',', items.Where(save.HaveItem)),
            ["used"] = string.Join(',', items.Where(save.IsUsedItem)),
            ["reward"] = $"{save.ItemRewardProgress?._progress}",
            ["skull"] = $"{save.ContainsSkullID(1)}",
            ["boss"] = $"{save.GetBossSetIndex()}",
            ["speed"] = $"{speed}",
        };
    }

    private static void Store(string key, object? value)
    {
        // Deleting first clears a value of another type under the same key, as when "completed"
        // turns from a number into "nine". A null value stops here and leaves the key absent.
        StoredSettings.Delete(key);
        if (value is int number)
        {
            StoredSettings.SetInt(key, number);
        }
        else if (value is string text)
        {
            StoredSettings.SetString(key, text);
        }
    }
}
