namespace Quorvel.Content;

/// <summary>The root asset: every item, the shop and the locations.</summary>
internal static class RootConfig
{
    public static Config Build() => new()
    {
        Name = "Config",
        _completedLevelsCountForRewardItem = 4,

        // PENDING(garage): the four sets of items
        _allItems = new(),
        _defaultItems = new(),
        _rewardItems = new(),
        _bossItems = new(),

        // PENDING(meta): the shop tree
        _shopConfig = new(),

        // PENDING(scenery): the locations
        _locationsSet = new(),
    };
}
