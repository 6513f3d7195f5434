/*
 * Lays out one tab's rows over as many pages as the visible area calls for, and turns a click on
 * an item into equipping or buying it. SetConfig builds the rows and points each one's click at
 * OnItemClicked. From there an owned item is equipped, a buyable one reaches BuyItem directly or
 * by way of the confirmation window, and anything else is ignored. BuyItem checks again, pays,
 * stores and equips the item, then tells its listeners.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>The rows of items under one tab, split into pages, and what a click on an item does.</summary>
public sealed class ShopSubWindow : Component
{
    /// <summary>
    /// When set, a click on a buyable item asks first; otherwise it buys at once.
    /// </summary>
    internal bool _needConfirmation;
    internal ItemList itemListPrefab = null!;

    /// <summary>The first page; the others are copies of it.</summary>
    internal VerticalLayout tabsContainer = null!;

    /// <summary>The visible area, whose height decides how many rows make a page.</summary>
    internal UiRect _mask = null!;

    private readonly List<ItemList> _itemsLists = [];
    private ShopWindowConfig _config = null!;
    private VerticalLayout[] tabsContainers = [];

    public event Action? OnByedItem;

    /// <summary>
    /// Raised on every equip, including the one inside a purchase, where it comes before
    /// OnByedItem.
    /// </summary>
    public event Action? OnChangeActiveItem;

    private static Save Save => G.Instance.Save;

    /// <summary>
    /// Meant to be called once, before the other methods have rows to work on: FillView adds rows
    /// and removes none.
    /// </summary>
    public void SetConfig(ShopWindowConfig config)
    {
        _config = config;
        FillView();
    }

    public void UpdateView() => _itemsLists.ForEach(row => row.UpdateView());

    /// <summary>The equipped item, if it is on sale under this tab.</summary>
    public ShopItem? GetActiveItem() =>
        _itemsLists.Select(row => row.TryGetActiveItem(out var item) ? item : null).FirstOrDefault(item => item is not null);

    private void FillView()
    {
        var rows = _config.TabsCount;
        var rowHeight = ((UiRect)itemListPrefab.Transform).Size.Y + tabsContainer.Spacing;
        // Never less than one row, so perPage is at least 1 and can be divided by. With rows of
        // 120, a mask of 500 gives 4 per page, and a mask of 50 still gives 1.
        var maskHeight = MathF.Max(_mask.Size.Y, rowHeight);
        var perPage = (int)MathF.Floor(maskHeight / rowHeight);
        // The cast keeps the fraction, so a part-filled last page counts: 10 rows at 4 per page
        // give 2.5, hence 3 pages.
        var pages = (int)MathF.Ceiling((float)rows / perPage);
        EngineLog.Info($"PAGE COUNT{pages}   {rows}  {perPage} {maskHeight}");

        // The copies are all made before any row is added, so none of them starts with the first
        // page's rows.
        tabsContainers = [.. Enumerable.Range(0, pages)
            .Select(page => page == 0 ? tabsContainer : Scene.Instantiate(tabsContainer, tabsContainer.Transform.Parent))];
        for (var index = 0; index < rows; index++)
        {
            // Integer division picks the page: at 4 per page, rows 0 to 3 go to page 0 and row 4
            // opens page 1.
            var row = Scene.Instantiate(itemListPrefab, tabsContainers[index / perPage].Transform);
            row.SetConfig(_config[index]);
            row.OnItemClick += OnItemClicked;
            _itemsLists.Add(row);
        }
    }

    private void OnItemClicked(ShopItem item)
    {
        if (Save.HaveItem(item.Item.InstanceID))
        {
            SetActiveItem(item);
            UpdateView();
            return;
        }

        if (!CanBuy(item))
        {
            return;
        }

        AudioManager.instance.Play("Click");
        if (_needConfirmation)
        {
            OpenConfirmationWindowForItem(item);
        }
        else
        {
            BuyItem(item);
        }
    }

    private void SetActiveItem(ShopItem item)
    {
        Save.UseItem(item.Item);
        OnChangeActiveItem?.Invoke();
    }

    private void OpenConfirmationWindowForItem(ShopItem item)
    {
        var confirmation = G.Instance.Windows.RequireWindow<ShopConfirmationWindow>();
        confirmation.Show();
        confirmation.SetItemForBuyed(item);
        confirmation.OnBuyButtonClick += BuyItem;
    }

    private void BuyItem(ShopItem item)
    {
        // Coins and items may have changed while the player was being asked.
        if (!CanBuy(item))
        {
            return;
        }

        AudioManager.instance.Play("Coin");
        // Negated because ChangeCoinsAmount adds what it is given.
        Save.ChangeCoinsAmount(-item.Price);
        Save.AddItem(item.Item);
        // Comes after payment and AddItem, so listeners to the change find both already done.
        SetActiveItem(item);
        IconOf(item)?.PlayBuyVFX();
        OnByedItem?.Invoke();
        Outside.ProductAnalytics.Resource(ResourceFlow.Sink, G.CURRENCY_GOLD, item.Price, "shop", item.Name);
    }

    /// <summary>
    /// Null when no row under this tab shows the item; the caller then plays no effect.
    /// </summary>
    private ItemIcon? IconOf(ShopItem item) =>
        _itemsLists.Select(row => row.TryGetItemView(item, out var icon) ? icon : null).FirstOrDefault(icon => icon is not null);

    private static bool CanBuy(ShopItem item) => ItemList.GetItemIconState(item) == IconShopState.Unbought;
}
