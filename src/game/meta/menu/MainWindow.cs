using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>The menu between races, over the level that is already built.</summary>
public sealed partial class MainWindow : Window
{
    /// <summary>
    /// Frames a second while the menu stands alone, where only the vehicle turns and a glint passes: as smooth to the eye
    /// as the full rate, at half the cost.
    /// </summary>
    private const int StillFrameRate = 30;

    private const int FirstShopArrowLevel = 6;
    private const int LevelsPerShopArrow = 3;

    internal Text currentLevelText = null!;
    internal LevelProgress _levelProgress = null!;
    internal SceneObject _shopArrow = null!;
    internal SceneObject _upgrades = null!;
    internal Button playButton = null!;
    internal Button shopButton = null!;
    internal Button _shopArrowButton = null!;
    internal Button menuButton = null!;
    internal Button mapButton = null!;
    internal Animator[] _animators = [];
    internal Shine[] _shinings = [];

    /// <summary>The arrow was shown last time, so it rests this time.</summary>
    private bool _shopArrowClosed;

    /// <summary>Raised after the level has been launched.</summary>
    public event Action? OnPlayClick;

    public override bool NeedShowBackground => false;

    public override bool CanBeClosedByBackground => false;

    private static Save Save => G.Instance.Save;

    private static WindowsController Windows => G.Instance.Windows;

    private static string Music => "MenuBgr" + G.Instance.Configs.Locations.GetCurrentLocation().clipName;

    /// <param name="currentLevel">Counts the tutorial; the number shown does not.</param>
    public void SetCurrentLevelText(int currentLevel)
    {
        var shown = currentLevel - GameSettings.Levels.GetTutorialLevelsID().Length;
        currentLevelText.Require<LocalisedText>().SetParameter("INDEX", $"{shown}");
    }

    public void SetAnimationsState(bool isActive)
    {
        foreach (var animation in _animators.Concat<Component>(_shinings))
        {
            animation.Enabled = isActive;
        }
    }

    protected override void OnInit()
    {
        playButton.Clicked += OnPlayButtonClick;
        shopButton.Clicked += OpenShop;
        _shopArrowButton.Clicked += OpenShop;
        menuButton.Clicked += OpenMenu;
        mapButton.Clicked += OpenMap;
    }

    protected override void OnShowed()
    {
        AudioManager.instance.Play(Music);
        if (GameSettings.NetCheckingIsEnabled)
        {
            StartRoutine(Probe());
        }

        // Not in the tutorial, whose winnings are meant for the first look.
        _upgrades.SetActive(Save.TutorialIsOver);
        ShowLevels();
        ShowShopArrow();
    }

    protected override void OnHided()
    {
        AudioManager.instance.Stop(Music);
        _shopArrow.SetActive(false);
        Application.FrameRate = Stage.DefaultFrameRate;
    }

    /// <summary>The full rate comes back as soon as anything opens over the menu, or it hides for a race.</summary>
    private static void HoldFrameRate() =>
        Application.FrameRate = Windows.EtherIsFree() ? StillFrameRate : Stage.DefaultFrameRate;

    private void ShowLevels()
    {
        currentLevelText.SceneObject.SetActive(Save.TutorialIsOver);
        _levelProgress.SceneObject.SetActive(Save.TutorialIsOver);
        mapButton.SceneObject.SetActive(Save.TutorialIsOver);
        if (Save.GetCurrentSequenceSet() is { } kinds)
        {
            _levelProgress.UpdateViewState(kinds, Save.GetProgressInMiniSequence());
        }
    }

    private void ShowShopArrow()
    {
        if (Save.AllItemsPurchased())
        {
            _shopArrow.SetActive(false);
            return;
        }

        var isArrowLevel = Save.LevelNumber >= FirstShopArrowLevel && Save.LevelNumber % LevelsPerShopArrow == 0;
        _shopArrowClosed = isArrowLevel && !_shopArrowClosed;
        _shopArrow.SetActive(_shopArrowClosed);
    }

    private void OnPlayButtonClick()
    {
        // The chests and a result screen's shop bring the menu back a moment before its level is there to be played.
        if (Session.Current.AwaitsLaunch)
        {
            G.Instance.Game.LaunchLevel();
            OnPlayClick?.Invoke();
        }
    }

    private void OpenShop()
    {
        _shopArrow.SetActive(false);
        Windows.RequireWindow<Shop>().Show();
        Hide();
    }

    private static void OpenMenu() => Windows.RequireWindow<MenuWindow>().Show();

    private static void OpenMap() => Windows.RequireWindow<MapWindow>().Show();
}
