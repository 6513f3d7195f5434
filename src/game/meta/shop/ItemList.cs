/*
 * Builds a row of icons from a tab's config and keeps their states in line with the save.
 * SetConfig has to come first, since it sets the config and creates the container that the other
 * instance methods read. Clicks travel from the icon through the container to OnItemClick.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>One row of the shop's items.</summary>
public sealed partial class ItemList : Component
{
    /// <summary>One for each grade.</summary>
    internal ItemIcon[] itemIconPrefs = [];

    internal HorizontalLayout itemsContainer = null!;

    private ShopTabConfig _config = null!;
    private ItemsContainer container = null!;

    public event Action<ShopItem>? OnItemClick;

    /// <summary>
    /// Ownership is checked before price, so an owned item never depends on the coins. Having
    /// exactly the price is enough: at a price of 100, 100 coins give Unbought and 99 give
    /// UnboughtHaventMoney.
    /// </summary>
    public static IconShopState GetItemIconState(ShopItem item)
    {
        var save = G.Instance.Save;
        if (save.HaveItem(item.Item.InstanceID))
        {
            return save.IsUsedItem(item.Item.InstanceID) ? IconShopState.Active : IconShopState.Bougth;
        }

        return save.Coins < item.Price ? IconShopState.UnboughtHaventMoney : IconShopState.Unbought;
    }

    public void SetConfig(ShopTabConfig config)
    {
        _config = config;
        FillInItems();
    }

    public void UpdateView()
    {
        for (var index = 0; index < container.ItemCount; index++)
        {
            var (item, icon) = container.GetItem(index);
            icon.SetState(GetItemIconState(item));
        }
    }

    public bool TryGetActiveItem([NotNullWhen(true)] out ShopItem? item)
    {
        // Asks the save and not the icons, so the answer holds even before UpdateView has redrawn
        // them.
        item = _config.itemsConfigs.Find(offer => GetItemIconState(offer) == IconShopState.Active);
        return item is not null;
    }

    public bool TryGetItemView(ShopItem item, [NotNullWhen(true)] out ItemIcon? view) => container.TryGetItemView(item, out view);

    private void FillInItems()
    {
        // The old icons and their container go together, so no pair is left that points to a
        // destroyed icon.
        itemsContainer.Transform.DestroyImmediateChilds();
        container = new ItemsContainer();
        container.OnItemClick += OnItemClicked;
        foreach (var item in _config.itemsConfigs)
        {
            // The grade is the index of the prefab, so itemIconPrefs needs an entry for each grade
            // in the config.
            var icon = Scene.Instantiate(itemIconPrefs[item.Item.Grade], itemsContainer.Transform);
            icon.SceneObject.Name = item.Name;
            icon.SetPrice(item.Price);
            icon.SetIcons(item.BoughtSprite, item.UnboughtSprite);
            container.Add(item, icon);
        }

        UpdateView();
    }

    private void OnItemClicked(ShopItem item) => OnItemClick?.Invoke(item);
}
