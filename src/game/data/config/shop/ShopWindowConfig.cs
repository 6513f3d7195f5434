namespace Quorvel;

/// <summary>One page of the shop.</summary>
public sealed class ShopWindowConfig : Asset
{
    internal Sprite activeIcon = null!;
    internal Sprite inactiveIcon = null!;
    // PENDING(ShopSubWindow): internal ShopSubWindow windowPrefab = null!;
    internal List<ShopTabConfig> tabs = [];

    public Sprite ActiveIcon => activeIcon;

    public Sprite InactiveIcon => inactiveIcon;

    // PENDING(ShopSubWindow): public ShopSubWindow WindowPref => windowPrefab;

    public int TabsCount => tabs.Count;

    public ShopTabConfig this[int index] => tabs[index];

    public ShopTabConfig[] GetAllTabsConfig() => [.. tabs];
}
