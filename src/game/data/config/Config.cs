namespace Quorvel.Data;

/// <summary>The root asset, from which all items, the shop and the locations hang.</summary>
public sealed class Config : Asset
{
    internal int _completedLevelsCountForRewardItem;
    internal ShopConfig _shopConfig = null!;
    internal ItemsSet _allItems = null!;
    internal ItemsSet _defaultItems = null!;
    internal RewardItemsSet _rewardItems = null!;
    internal LocationsSet _locationsSet = null!;
    internal BossItemsSet _bossItems = null!;

    /// <summary>How many wins fill the bar towards one reward item.</summary>
    public int CompletedLevelsCountForRewardItem => _completedLevelsCountForRewardItem;

    public ShopConfig ShopConfig => _shopConfig;

    public ItemsSet AllItems => _allItems;

    /// <summary>What a new player owns and has in use: one vehicle of each form.</summary>
    public ItemsSet DefaultItems => _defaultItems;

    public RewardItemsSet ItemsForRewards => _rewardItems;

    public LocationsSet Locations => _locationsSet;

    public BossItemsSet BossItems => _bossItems;
}
