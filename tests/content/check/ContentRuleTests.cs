/*
 * Tests the shipped configuration and records directly against the rules for looks, ids, daily
 * rewards and rivals. RootConfig.Build gives the configuration, and Record reads one record from
 * the packed bundle.
 */
namespace Quorvel.Content.Tests;

/// <summary>What the game takes for granted about its items and records. The level table's rules are in LevelTests.</summary>
public sealed class ContentRuleTests : ContentTest
{
    /// <summary>
    /// In the order of the type names, because the test below sorts by name before it compares:
    /// Boat, Car, Plane.
    /// </summary>
    private static readonly Type[] Forms = [typeof(BoatVehicleConfig), typeof(CarVehicleConfig), typeof(PlaneVehicleConfig)];

    [Fact]
    public void ANewPlayerAndEveryBossHaveOneVehicleOfEachForm()
    {
        var config = RootConfig.Build();
        BaseConf[][] sets = [[.. config.DefaultItems.Set], .. config.BossItems.Set.Select(boss => boss.items)];

        Assert.All(sets, set => Assert.Equal(Forms, set.Select(item => item.GetType()).OrderBy(form => form.Name)));
    }

    [Fact]
    public void EveryItemHasItsOwnIdAndCanBeHadAndNothingElseIsHandedOut()
    {
        var config = RootConfig.Build();
        var offers = config.ShopConfig.GetAllShopItems();
        var rewards = config.ItemsForRewards.Set.Select(reward => reward._item);
        HashSet<BaseConf> obtainable = [.. config.DefaultItems.Set, .. offers.Select(offer => offer.Item), .. rewards];

        Assert.Distinct(config.AllItems.Set.Select(item => item.InstanceID));
        Assert.Distinct(offers.Select(offer => offer.Item.InstanceID));
        // Compared as sets, this fails both for a look that nobody can get and for one handed out
        // without being listed. The bosses' looks are checked on their own below, as obtainable
        // leaves them out.
        Assert.Equal(config.AllItems.Set.ToHashSet(), obtainable);
        Assert.All(config.BossItems.Set.SelectMany(boss => boss.items), item => Assert.Contains(item, config.AllItems.Set));
        Assert.True(config.CompletedLevelsCountForRewardItem > 0);
    }

    [Fact]
    public void EachOfTheNineDailyRewardsPaysCoinsOrAKnownItem()
    {
        var items = RootConfig.Build().AllItems;
        var days = Record<ConfDailyRewards>("@daily_rewards").items;

        Assert.Equal(9, days.Count);
        Assert.All(days, day => Assert.True(day.value > 0));
        // A day without items passes, since its coins were checked above.
        Assert.All(days.SelectMany(day => day.items), id => Assert.True(items.HasID(id)));
    }

    [Fact]
    public void RivalsHaveSpeedsAndAtLeastSixtyNames()
    {
        var opponents = Record<ConfOpponents>("@opponents");
        var names = opponents.nicknames;

        Assert.NotEmpty(opponents.max_speed);
        Assert.Distinct(names);
        Assert.DoesNotContain(names, string.IsNullOrWhiteSpace);
        Assert.InRange(names.Count, 60, int.MaxValue);
    }

    /// <summary>
    /// Loads the bundle anew on each call; if it is missing, MemoryStream throws.
    /// </summary>
    private static T Record<T>(string id) where T : ConfBase
    {
        var configs = new Configs();
        configs.Load(new MemoryStream(Resources.ReadBytes("ext_config/configs/packed_bundle")!));
        return configs.Get<T>(id);
    }
}
