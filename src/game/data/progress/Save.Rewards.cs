using System.Diagnostics.CodeAnalysis;
using Quorvel.Core;

namespace Quorvel.Data;

// The bar that wins fill towards a reward item which the player does not own yet.
public sealed partial class Save
{
    public ItemRewardProgress? ItemRewardProgress { get; private set; }

    [MemberNotNullWhen(true, nameof(ItemRewardProgress))]
    public bool HaveItemRewardProgress => ItemRewardProgress is { _itemConfigID: not 0 };

    public bool HaveUnusedItemsForReward() => GetAllUnusedRewardItemsID().Count > 0;

    /// <summary>The reward items that are not owned.</summary>
    public List<BaseConf> GetAllUnusedRewardItemsID() =>
        [.. Content.ItemsForRewards.GetAllConfigs().Select(reward => reward._item).Where(item => !HaveItem(item.InstanceID))];

    /// <summary>0 when every reward item is owned.</summary>
    public int GetRandomUnusedRewardItemID() => DrawID(GetAllUnusedRewardItemsID());

    [MemberNotNull(nameof(ItemRewardProgress))]
    public void CreateLevelRewardProgress() => StartRewardProgress(GetRandomUnusedRewardItemID());

    /// <summary>Starts over towards another item, or towards the same one when it is the last.</summary>
    public void CreateLevelRewardProgressWithAnotherItem()
    {
        var candidates = GetAllUnusedRewardItemsID();
        if (candidates.Count > 1)
        {
            candidates.RemoveAll(item => item.InstanceID == ItemRewardProgress?._itemConfigID);
        }

        StartRewardProgress(DrawID(candidates));
    }

    public void SaveLevelRewardProgress() =>
        StoredSettings.SetString(LEVEL_REWARD_PROGRESS, Json.Write(ItemRewardProgress ?? new ItemRewardProgress()));

    /// <summary>Grants and equips the item that the bar leads to, and starts the next bar.</summary>
    public void TryApplyItemFromRewardProgress()
    {
        if (ItemRewardProgress is null)
        {
            return;
        }

        if (Content.AllItems.GetConfigFromID(ItemRewardProgress._itemConfigID) is { } reward)
        {
            AddItem(reward);
            if (reward is Item item)
            {
                UseItem(item);
            }
        }

        if (HaveUnusedItemsForReward())
        {
            CreateLevelRewardProgress();
        }
        else
        {
            ItemRewardProgress = null;
        }
    }

    [MemberNotNull(nameof(ItemRewardProgress))]
    private void StartRewardProgress(int itemID)
    {
        ItemRewardProgress = new ItemRewardProgress(itemID, 0);
        SaveLevelRewardProgress();
    }

    private static int DrawID(List<BaseConf> items) => items.Count == 0 ? 0 : items[Rng.Range(0, items.Count)].InstanceID;
}
