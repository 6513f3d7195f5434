namespace Quorvel.Data;

/// <summary>An item on sale. The asset's name identifies it to analytics.</summary>
public sealed class ShopItem : Asset
{
    internal int price;
    internal Texture boughtIcon = null!;
    internal Texture unboughtIcon = null!;
    internal Item itemConfig = null!;

    public int Price => price;

    public Item Item => itemConfig;

    public Texture BoughtSprite => boughtIcon;

    public Texture UnboughtSprite => unboughtIcon;
}
