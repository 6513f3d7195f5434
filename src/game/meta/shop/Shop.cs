/*
 * Runs the shop window: one tab and sub-window for each window config, a coin counter and a
 * vehicle preview. OnInit builds the pairs and subscribes to them; each showing then refreshes
 * them, spawns a preview and opens the first tab a frame later. A purchase refreshes the coins and
 * all pages, while a change of equipped item or tab updates the preview. _currentOpenedWindow
 * decides which pair is visible.
 */
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>Sells looks for coins and equips those that the player owns, with a tab for each form.</summary>
public sealed partial class Shop : Window
{
    private const string Music = "ShopBgr";

    internal TabItem _tabPref = null!;
    internal VehiclePreviewObject _previewPrefab = null!;
    internal Text coinsText = null!;
    internal HorizontalLayout tabsContainer = null!;
    internal SceneObject _subWindowsContainer = null!;
    internal Button _closeButton = null!;

    private VehiclePreviewObject? _vehiclePreview;
    private ShopConfig _config = null!;
    private WindowWithTab[] _subWindows = [];
    /// <summary>
    /// Null from OnShowed until a tab is opened.
    /// </summary>
    private WindowWithTab? _currentOpenedWindow;

    public override int ZOrder => -5;

    public override bool NeedShowBackground => false;

    private static WindowsController Windows => G.Instance.Windows;

    public void SyncCoinsCounter() => coinsText.Value = $"{G.Instance.Save.Coins}";

    public void SyncView()
    {
        foreach (var pair in _subWindows)
        {
            pair._subWindow.UpdateView();
        }
    }

    protected override void OnInit()
    {
        Outside.ProductAnalytics.Design("UI:Opened:Shop");
        OnAfterClose += AfterClose;
        _config = G.Instance.Configs.ShopConfig;
        // Both containers are emptied first, so only the tabs and pages made below remain in them.
        _subWindowsContainer.Transform.DestroyImmediateChilds();
        tabsContainer.Transform.DestroyImmediateChilds();

        // Keeps the config's order, and the first entry is the tab that opens by default, so at
        // least one is needed.
        _subWindows = Array.ConvertAll(_config.GetAllWindows(), CreateWindow);
        foreach (var pair in _subWindows)
        {
            pair.OnTabClicked += TabClicked;
            pair.OnByedItem += SyncCoinsCounter;
            // A purchase affects every page, not just its own. With 500 coins, buying for 300
            // leaves 200, and a card for 250 under another tab must turn to UnboughtHaventMoney.
            pair.OnByedItem += SyncView;
            pair.OnChangeActiveItem += UpdateVehiclePreview;
        }

        // No pair is current yet, so this closes them all.
        UpdateWindowsView();
        SyncCoinsCounter();
    }

    protected override void OnStarted() => _closeButton.Clicked += () =>
    {
        Close();
        Windows.RequireWindow<MainWindow>().Show();
    };

    protected override void OnShowed()
    {
        // The shop has its own counter, so the shared one is hidden until OnHided shows it again.
        Windows.RequireWindow<CoinsCounterWindow>().Hide();

        // The shop may have been made long ago, and have lain hidden while coins and items changed.
        SyncCoinsCounter();
        SyncView();
        // Without this, reopening with the first tab still current would make
        // SetCurrentOpenedWindow return early, and the new preview would stay without its item.
        _currentOpenedWindow = null;

        // Has to come before the default tab opens, because UpdateVehiclePreview skips a missing
        // preview.
        SpawnVehiclePreview();
        StartRoutine(OpenDefaultTabWithDelay());
        AudioManager.instance.Play(Music);

        // As it opens, as the map's does: closing leads to the menu, where the next tap is meant for PLAY.
        if (Ads.HasInterstitialVideo())
        {
            Ads.ShowInterstitial(G.PLACEMENT_SHOP);
        }
    }

    protected override void OnHided()
    {
        Windows.RequireWindow<CoinsCounterWindow>().Show();
        AudioManager.instance.Stop(Music);
    }

    private WindowWithTab CreateWindow(ShopWindowConfig config)
    {
        var subWindow = Scene.Instantiate(config.WindowPref, _subWindowsContainer.Transform);
        subWindow.SetConfig(config);

        var tab = Scene.Instantiate(_tabPref, tabsContainer.Transform);
        tab.SceneObject.Name = config.Name;
        tab.Init();
        tab.SetIcons(config.ActiveIcon, config.InactiveIcon);
        return new WindowWithTab(tab, subWindow);
    }

    private IEnumerator<Wait> OpenDefaultTabWithDelay()
    {
        yield return Wait.Frame;
        SetCurrentOpenedWindow(_subWindows[0]);
    }

    private void TabClicked(WindowWithTab pair) => SetCurrentOpenedWindow(pair);

    private void SetCurrentOpenedWindow(WindowWithTab pair)
    {
        // Clicking the open tab again changes nothing and does not rebuild the preview.
        if (pair != _currentOpenedWindow)
        {
            _currentOpenedWindow = pair;
            UpdateWindowsView();
            UpdateVehiclePreview();
        }
    }

    private void UpdateWindowsView()
    {
        foreach (var pair in _subWindows)
        {
            pair.SetState(pair == _currentOpenedWindow);
        }
    }

    private void UpdateVehiclePreview()
    {
        // A page without an equipped item leaves the preview as it was.
        if (_currentOpenedWindow?.GetActiveItem() is { } item)
        {
            _vehiclePreview?.SetNewPreviewObject(item.View);
        }

        // The racer in the current level, if it exists, is refreshed too, so that it wears the
        // newly equipped look.
        if (G.Instance.Game.Session.PlayerLevel is { Agent: { Exists: true } racer })
        {
            racer.SyncView();
        }
    }

    private void SpawnVehiclePreview()
    {
        // Removes any earlier preview, so there is at most one.
        DestroyVehiclePreview();
        _vehiclePreview = Scene.Instantiate(_previewPrefab);
    }

    private void DestroyVehiclePreview()
    {
        _vehiclePreview?.SceneObject.Destroy();
        // Cleared so that later updates skip the destroyed object.
        _vehiclePreview = null;
    }

    private void AfterClose(Window window)
    {
        window.OnAfterClose -= AfterClose;
        DestroyVehiclePreview();
    }
}
