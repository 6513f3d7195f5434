/*
 * Pairs each shop item with its icon for ItemList, in the order they were added. A click arrives
 * with the icon, is looked up in the pairs and leaves as the item.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Data;

namespace Quorvel.Metagame;

public sealed partial class ItemList
{
    private sealed record ItemConfigWithView(ShopItem _config, ItemIcon _view);

    /// <summary>Knows which icon shows which item.</summary>
    private sealed class ItemsContainer
    {
        private readonly List<ItemConfigWithView> itemsWithConfig = [];

        public event Action<ShopItem>? OnItemClick;

        public int ItemCount => itemsWithConfig.Count;

        public void Add(ShopItem item, ItemIcon view)
        {
            itemsWithConfig.Add(new(item, view));
            view.OnClick += OnItemClicked;
        }

        /// <summary>
        /// Valid from 0 to ItemCount - 1.
        /// </summary>
        public ItemConfigWithView GetItem(int index) => itemsWithConfig[index];

        public bool TryGetItemView(ShopItem item, [NotNullWhen(true)] out ItemIcon? view)
        {
            view = itemsWithConfig.Find(pair => pair._config == item)?._view;
            return view is not null;
        }

        /// <summary>
        /// First throws when nothing matches, but only icons that Add has stored are subscribed, so
        /// a pair exists.
        /// </summary>
        private void OnItemClicked(ItemIcon view) =>
            OnItemClick?.Invoke(itemsWithConfig.First(pair => pair._view == view)._config);
    }
}
