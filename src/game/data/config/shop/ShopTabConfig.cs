namespace Quorvel.Data;

/// <summary>One row of a shop page.</summary>
public sealed class ShopTabConfig : Asset
{
    internal List<ShopItem> itemsConfigs = [];

    public int ItemCount => itemsConfigs.Count;

    public ShopItem this[int index] => itemsConfigs[index];
}
