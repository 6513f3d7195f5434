using Quorvel.Core;

namespace Quorvel.Data;

// What the player owns, and has equipped: at most one item of each class.
public sealed partial class Save
{
    public bool HaveItem(int id) => _purchasedItems.Exists(item => item.InstanceID == id);

    public bool IsUsedItem(int id) => _usedItems.Exists(item => item.InstanceID == id);

    public bool AllItemsPurchased() => Content.ShopConfig.GetAllShopItems().All(offer => HaveItem(offer.Item.InstanceID));

    /// <summary>Grants an item. If the reward bar was leading to it, the bar starts towards another.</summary>
    public void AddItem(BaseConf item)
    {
        _purchasedItems.Add(item);
        if (ItemRewardProgress?._itemConfigID == item.InstanceID)
        {
            CreateLevelRewardProgress();
        }

        Update();
    }

    /// <summary>Takes an item away. If it was equipped, another owned item of its class, or the default one, steps in.</summary>
    public void RemoveItem(BaseConf item)
    {
        _purchasedItems.RemoveAll(owned => owned == item);
        if (_usedItems.Remove(item) && _purchasedItems.Find(owned => owned.GetType() == item.GetType()) is { } substitute)
        {
            _usedItems.Add(substitute);
        }

        EquipMissingDefaults();
        Update();
    }

    /// <summary>Equips an item in place of the equipped one of its class.</summary>
    public void UseItem(Item config)
    {
        var index = _usedItems.FindIndex(item => item.GetType() == config.GetType());
        if (index < 0)
        {
            _usedItems.Add(config);
        }
        else
        {
            _usedItems[index] = config;
        }

        Update();
    }

    /// <summary>The equipped vehicle of exactly this class.</summary>
    public VehicleConf? GetUsedItemsConfig(Type type) =>
        _usedItems.OfType<VehicleConf>().FirstOrDefault(item => item.GetType() == type);

    public T? GetUsedItemsConfig<T>() where T : BaseConf => _usedItems.OfType<T>().FirstOrDefault();

    public T[] GetUsedItemsConfigs<T>() where T : BaseConf => [.. _usedItems.OfType<T>()];

    public static string CreateItemsData(List<BaseConf> owned, List<BaseConf> equipped)
    {
        var data = new ItemsSaveDatas
        {
            allItems = owned.ConvertAll(item => new ItemSaveData(item)),
            currentItems = equipped.ConvertAll(item => new ItemSaveData(item)),
        };
        return Json.Write(data, pretty: true);
    }

    public void LoadItems(string data)
    {
        var lists = Json.Read<ItemsSaveDatas>(data);
        _purchasedItems = LoadItemsFromData([.. lists.allItems]);
        _usedItems = LoadItemsFromData([.. lists.currentItems]);
    }

    /// <summary>The items that these entries name; an entry that names none is left out.</summary>
    public static List<BaseConf> LoadItemsFromData(ItemSaveData[] data) =>
        [.. data.Select(entry => Content.AllItems.GetConfigFromID(entry.InstanceId)).OfType<BaseConf>()];

    /// <summary>As <see cref="LoadItemsFromData"/>, for a list that may be damaged.</summary>
    public static List<BaseConf> LoadItemsWithExistingID(ItemSaveData?[] data) =>
        LoadItemsFromData([.. data.OfType<ItemSaveData>().Where(entry => Content.AllItems.HasID(entry.InstanceId))]);

    public void CreateDefaultItems()
    {
        var defaults = Content.DefaultItems.GetAllConfigs();
        var data = CreateItemsData(defaults, defaults);
        StoredSettings.SetString(ITEMS_KEY, data);
        LoadItems(data);
    }

    private void StoreItems() => StoredSettings.SetString(ITEMS_KEY, CreateItemsData(_purchasedItems, _usedItems));

    /// <summary>A race cannot be built without an equipped vehicle of every form.</summary>
    private void EquipMissingDefaults()
    {
        foreach (var item in MissingDefaults(_usedItems))
        {
            _usedItems.Add(item);
            if (!HaveItem(item.InstanceID))
            {
                _purchasedItems.Add(item);
            }
        }
    }

    private static List<BaseConf> MissingDefaults(List<BaseConf> equipped) =>
        Content.DefaultItems.GetAllConfigs().FindAll(item => !equipped.Exists(used => used.GetType() == item.GetType()));
}
