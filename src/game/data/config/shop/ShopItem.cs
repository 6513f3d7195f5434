namespace Quorvel;

/// <summary>An item on sale. The asset's name identifies it to analytics.</summary>
public sealed class ShopItem : Asset
{
    internal int price;
    internal Sprite boughtIcon = null!;
    internal Sprite unboughtIcon = null!;
    internal Item itemConfig = null!;

    public int Price => price;

    public Item Item => itemConfig;

    public Sprite BoughtSprite => boughtIcon;

    public Sprite UnboughtSprite => unboughtIcon;
}
