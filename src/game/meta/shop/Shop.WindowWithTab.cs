/*
 * Ties one tab to one sub-window so that Shop can treat them as a unit. It passes on the
 * sub-window's events, and adds itself to the tab's click so that Shop knows which pair to open.
 */
using Quorvel.Data;

namespace Quorvel.Metagame;

public sealed partial class Shop
{
    /// <summary>A tab and the sub-window that it opens.</summary>
    private sealed class WindowWithTab
    {
        internal readonly ShopSubWindow _subWindow;

        private readonly TabItem _tab;

        public WindowWithTab(TabItem tab, ShopSubWindow subWindow)
        {
            (_tab, _subWindow) = (tab, subWindow);
            tab.OnClick += () => OnTabClicked?.Invoke(this);
            subWindow.OnByedItem += () => OnByedItem?.Invoke();
            subWindow.OnChangeActiveItem += () => OnChangeActiveItem?.Invoke();
        }

        public event Action<WindowWithTab>? OnTabClicked;

        public event Action? OnByedItem;

        public event Action? OnChangeActiveItem;

        public void SetState(bool isOpen)
        {
            // Tab and sub-window change together, so the highlighted tab matches the visible page.
            _tab.SetActiveState(isOpen);
            _subWindow.SceneObject.SetActive(isOpen);
        }

        /// <summary>
        /// Null when nothing on this page is equipped.
        /// </summary>
        public Item? GetActiveItem() => _subWindow.GetActiveItem()?.Item;
    }
}
