/*
 * Exposes a page's icons, window prefab and rows, which ShopConfig flattens to search the offers.
 */
using Quorvel.Metagame;

namespace Quorvel.Data;

/// <summary>One page of the shop.</summary>
public sealed class ShopWindowConfig : Asset
{
    internal Texture activeIcon = null!;
    internal Texture inactiveIcon = null!;
    internal ShopSubWindow windowPrefab = null!;
    internal List<ShopTabConfig> tabs = [];

    public Texture ActiveIcon => activeIcon;

    public Texture InactiveIcon => inactiveIcon;

    public ShopSubWindow WindowPref => windowPrefab;

    public int TabsCount => tabs.Count;

    public ShopTabConfig this[int index] => tabs[index];

    /// <summary>
    /// A new array each call, so reordering it leaves the page's own list alone.
    /// </summary>
    public ShopTabConfig[] GetAllTabsConfig() => [.. tabs];
}
