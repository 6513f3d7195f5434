/*
 * Assembles the Config from a single Catalogue, passed through the private overload so that the
 * item lists and the shop tree draw on the same instance.
 */
using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>The root asset: every item, the shop and the locations.</summary>
internal static class RootConfig
{
    public static Config Build() => Build(new Catalogue());

    private static Config Build(Catalogue items) => new()
    {
        Name = "Config",
        _completedLevelsCountForRewardItem = 4,

        _allItems = items.All,
        _defaultItems = items.Defaults,
        _rewardItems = items.Rewards,
        _bossItems = items.Bosses,

        _shopConfig = ShopTree.Build(items),
        _locationsSet = Locations.Build(),
    };
}
