/*
 * Follows a player's progress through the Save object and the settings beneath it: the first
 * record, the order of levels, coins and keys, items, the reward bar and upgrades. Each call to
 * Start loads the save anew from settings that the earlier starts of the same test left behind, so
 * a second Start is how a test tells what was stored from what was only held in memory.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly SmallGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstStartCreatesTheRecordAndTheSecondLoadsIt()
    {
        _game.Start(save =>
        {
            // The two tutorial levels come first, then the default sequence.
            Assert.Equal("1.2." + SmallGame.DefaultSequence, StoredSettings.GetString("sequence"));
            Assert.Equal((1, 0.22f), (StoredSettings.GetInt("completed"), StoredSettings.GetFloat("version")));
            Assert.Equal("""{"ids":[]}""", StoredSettings.GetString("skulls"));
            // The first reward is drawn from items 2 and 12, so either may stand here.
            Assert.Matches("""^{"_itemConfigID":1?2,"_progress":0}$""", StoredSettings.GetString("levelRewardProgress"));
            // Splitting at white space and joining again takes out the formatting of the stored
            // JSON.
            Assert.StartsWith(
                """{"allItems":[{"TypeId":111112,"InstanceId":1},""",
                string.Concat(StoredSettings.GetString("items").Split()));

            save.ChangeCoinsAmount(30);
            save.Update();
            // Comes after Update and is never stored: the next start has 30 coins, not 35. The
            // skull is stored without an Update, and adding it twice keeps one.
            save.ChangeCoinsAmount(5);
            save.AddSkullID(1);
            save.AddSkullID(1);
        });

        _game.Start(save => Assert.Equal((30, """{"ids":[1]}"""), (save.Coins, StoredSettings.GetString("skulls"))));

        Assert.Contains("Save loaded: level 1 by id 1, coins 30, keys 0, version 0.22", _game.Log);
    }

    [Fact]
    public void LevelsRunThroughTheTutorialTheDefaultSequenceAndTwoReshufflesAcrossRestarts()
    {
        List<(int ID, bool IsBoss, int BossSet, string Location, string Block)> played = [];
        // Two tutorial levels and three rounds of twenty. Each level has a start of its own, so
        // the place in the sequence has to survive storage every time.
        for (var level = 1; level <= 62; level++)
        {
            _game.Start(save =>
            {
                Assert.Equal(played.Count + 1, save.LevelNumber);
                var location = G.Instance.Configs.Locations.GetCurrentLocation().clipName;
                var block = string.Concat(save.GetCurrentSequenceSet() ?? []);
                // Recorded before IncLevel, which moves the save on to the next level.
                played.Add((save.LevelID, save.IsBossLevel(), save.GetBossSetIndex(), location, block));
                save.IncLevel();
                save.Update();
            });
            Assert.DoesNotContain(_game.Log, line => line.Contains("damaged") || line.Contains("Sequence is change"));
        }

        // Without the tutorial, the sixty levels fall into rounds: the first in the default order,
        // the other two each in a different one.
        var rounds = played.Skip(2).Select(level => level.ID).Chunk(20).ToArray();
        Assert.Equal([(1, "T", ""), (2, "T", "")], played.Take(2).Select(level => (level.ID, level.Location, level.Block)));
        Assert.Equal(SmallGame.DefaultSequence, string.Join('.', rounds[0]));
        Assert.Equal(3, rounds.Select(round => string.Join('.', round)).Distinct().Count());
        // Ids below 20 are the plain levels here; the first eight of them in a round must not
        // repeat.
        Assert.All(rounds, round => Assert.Equal(8, round.Where(id => id < 20).Take(8).Distinct().Count()));
        // Each round has two boss levels, at the ninth and nineteenth place, in either order. That
        // is the 1 in the block text, which stands ninth of ten.
        Assert.All(rounds, round => Assert.Equal([30, 31], new[] { round[8], round[18] }.Order()));
        Assert.All(played.Skip(2), level => Assert.Equal(("0000200012", level.ID >= 30), (level.Block, level.IsBoss)));
        // Six boss levels over three rounds go through the three boss sets twice.
        Assert.Equal([0, 1, 2, 0, 1, 2], played.Where(level => level.IsBoss).Select(level => level.BossSet));
        // The location changes every ten levels, so twice in a round.
        Assert.Equal("ABABAB".SelectMany(name => Enumerable.Repeat($"{name}", 10)), played.Skip(2).Select(each => each.Location));
    }

    [Fact]
    public void CoinsAndKeysStopAtTheirLimits() => _game.Start(save =>
    {
        save.ChangeCoinsAmount(4);
        // 4 - 10 stops at 0, and below 4 + int.MaxValue stops at int.MaxValue instead of wrapping
        // to a negative number.
        save.ChangeCoinsAmount(-10);
        Assert.Equal(0, save.Coins);
        save.ChangeCoinsAmount(4);
        save.ChangeCoinsAmount(int.MaxValue);
        Assert.Equal(int.MaxValue, save.Coins);

        save.ChangeKeysAmount(2);
        // 2 + 2 stops at 3, the most keys that can be held.
        save.ChangeKeysAmount(2);
        Assert.Equal((3, true), (save.Keys, save.KeysCountIsFull));
    });

    [Fact]
    public void EquippingReplacesTheItemOfTheSameFormOnly()
    {
        _game.Start(save =>
        {
            Assert.False(save.AllItemsPurchased());
            save.AddItem(SmallGame.ItemOf(3));
            save.UseItem(SmallGame.ItemOf(3));
        });

        _game.Start(save =>
        {
            // Items 2 and 12 are still not owned; they come from the reward bar and do not count
            // as purchases.
            Assert.True(save.AllItemsPurchased());
            Assert.Equal([3, 11, 21], save.GetUsedItemsConfigs<Item>().Select(item => item.InstanceID));
            // Asking for VehicleConf finds nothing, though a CarVehicleConfig is in use.
            Assert.Null(save.GetUsedItemsConfig(typeof(VehicleConf)));

            // Removing the item in use falls back to item 1, so the car is never left without one.
            save.RemoveItem(SmallGame.ItemOf(3));
            Assert.Equal(1, save.GetUsedItemsConfig<CarVehicleConfig>()?.InstanceID);
        });
    }

    [Fact]
    public void TheRewardBarLeadsToEachUnownedItemAndThenEnds()
    {
        _game.Start(save =>
        {
            // Which of the two comes first is random, so the test names them by what it does with
            // them and sorts before comparing.
            var declined = save.ItemRewardProgress!._itemConfigID;
            save.CreateLevelRewardProgressWithAnotherItem();
            var taken = save.ItemRewardProgress._itemConfigID;
            Assert.Equal([2, 12], new[] { declined, taken }.Order());

            save.TryApplyItemFromRewardProgress();
            save.CreateLevelRewardProgressWithAnotherItem();
            Assert.True(save.HaveItem(taken) && save.IsUsedItem(taken));
            // A declined item is only put off: it returns once the other is owned.
            Assert.Equal(declined, save.ItemRewardProgress._itemConfigID);

            save.TryApplyItemFromRewardProgress();
            Assert.Null(save.ItemRewardProgress);
        });

        // The end of the bar must last too: a restart may not start a new one.
        _game.Start(save => Assert.False(save.HaveItemRewardProgress));
    }

    [Fact]
    public void AnUpgradeClimbsToTheTopOfItsTrackAndStoresTheCoinsSpent() => _game.Start(save =>
    {
        var buffs = GameSettings.Buffs;
        Assert.False(buffs.TryGetBuff<MaxSpeedBuff>(out _));
        Assert.True(buffs.TryGetBuffByLevel<MaxSpeedBuff>(1, out var first));
        save.ChangeCoinsAmount(7);

        // The track has two levels, so the third upgrade leaves it at 2. The same level 1 buff is
        // passed each time: the stored level decides the step, not the one passed.
        foreach (var level in new[] { 1, 2, 2 })
        {
            Save.UpgradeBuff(first);
            Assert.True(buffs.TryGetBuff<MaxSpeedBuff>(out var owned));
            Assert.Equal(level, StoredSettings.GetInt("MaxSpeedBuff"));
            Assert.Equal((level, level), (owned.BonusValue, buffs.GetBuffLevelData(owned)));
        }

        // Stored by the upgrade itself, as Update was not called.
        Assert.Equal(7, StoredSettings.GetInt("coins"));
        Assert.False(buffs.TryGetBuffByLevel<MaxSpeedBuff>(3, out _));
        // Above the track the answer is a plain false, but level 0 is an error of the caller,
        // since levels count from 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => buffs.TryGetBuffByLevel<MaxSpeedBuff>(0, out _));
        Assert.Equal((0, false), (buffs.GetMaxLevelBuff<JumpBuff>(), buffs.TryGetBuffTitle<JumpBuff>(out _)));
    });
}
