/*
 * Shows one item with its price and reports a press of the buy button. The caller first calls
 * SetItemForBuyed, then subscribes to OnBuyButtonClick; the purchase itself is left to that
 * subscriber.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Asks whether an item is to be bought.</summary>
public sealed class ShopConfirmationWindow : Window
{
    internal Button closeButton = null!;
    internal Button buyButton = null!;
    internal Image image = null!;
    internal Text priceText = null!;

    private ShopItem itemForBuyed = null!;

    /// <summary>Raised at most once, and only to those who subscribed after the item was set.</summary>
    public event Action<ShopItem>? OnBuyButtonClick;

    public override int ZOrder => -6;

    public override bool NeedShowBackground => false;

    public void SetItemForBuyed(ShopItem item)
    {
        itemForBuyed = item;
        // Drops subscribers from an earlier item, who would otherwise be told of this one.
        OnBuyButtonClick = null;
        UpdateView();
    }

    public void SetView(Texture sprite, float price) => (image.Texture, priceText.Value) = (sprite, $"{price}");

    protected override void OnStarted()
    {
        buyButton.Clicked += BuyButtonClick;
        closeButton.Clicked += CloseButtonClick;
    }

    private void UpdateView() => SetView(itemForBuyed.BoughtSprite, itemForBuyed.Price);

    private void BuyButtonClick()
    {
        OnBuyButtonClick?.Invoke(itemForBuyed);
        // Cleared before Close, so a second press finds no subscriber and cannot buy again.
        OnBuyButtonClick = null;
        Close();
    }

    /// <summary>
    /// Closing this way tells no one, and subscribers stay until the next SetItemForBuyed.
    /// </summary>
    private void CloseButtonClick() => Close();
}
