/*
 * Finds rewards by the id of the item inside.
 */
namespace Quorvel.Data;

public sealed class RewardItemsSet : Asset
{
    public List<RewardItem> Set = [];

    /// <summary>The set's own list, not a copy.</summary>
    public List<RewardItem> GetAllConfigs() => Set;

    /// <summary>
    /// The first match in list order, or null when no reward has the id.
    /// </summary>
    public RewardItem? GetConfigFromID(int id) => Set.Find(reward => reward._item.InstanceID == id);

    public bool HasID(int id) => GetConfigFromID(id) is not null;
}
