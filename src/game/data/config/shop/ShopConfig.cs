/*
 * Holds the shop's pages and finds an offer by its item's id.
 */
namespace Quorvel.Data;

/// <summary>The shop: pages, each of rows, each of items.</summary>
public sealed class ShopConfig : Asset
{
    internal List<ShopWindowConfig> _windows = [];

    public int WindowsCount => _windows.Count;

    public ShopWindowConfig this[int index] => _windows[index];

    public ShopWindowConfig[] GetAllWindows() => [.. _windows];

    public ShopItem[] GetAllShopItems() => [.. _windows.SelectMany(page => page.tabs).SelectMany(tab => tab.itemsConfigs)];

    /// <summary>
    /// The first offer in page, then row order; null if the id is not on sale.
    /// </summary>
    public ShopItem? GetConfigFromID(int id) => Array.Find(GetAllShopItems(), offer => offer.Item.InstanceID == id);
}
