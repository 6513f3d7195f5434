using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>
/// Shows what a won race earned and lets the player collect it, plain or multiplied. There is one for the whole run, and
/// hiding it builds the next level.
/// </summary>
public sealed partial class WinWindow : ResultWindow
{
    private const string CollectPlacement = "reward";
    /// <summary>What opens the shop after the tutorial's last win; the cheapest look on sale costs no more.</summary>
    internal const int CoinsForShopVisit = 300;

    internal Text _coinsCount = null!;
    internal SceneObject _receivedCoinsContainer = null!;
    internal Button collectButton = null!;

    private int _earnedCoins;
    private Routine? _showedRoutine;
    private bool _buttonsWasShowed;
    private bool _isCollecting;
    private string action_type = G.ACTION_CLAIM;

    /// <summary>Raised once a showing, with a placement and an action for analytics, to have the earnings banked.</summary>
    public event Action<string, string>? OnCoinsCollect;

    public override bool CanBeClosedByBackground => false;

    public void SetEarnedCoinsText(int value)
    {
        _earnedCoins = value;
        _coinsCount.Value = $"+{value}";
    }

    public void SetReceivedCoinsContainerState(bool state)
    {
        _receivedCoinsContainer.SetActive(state);
        _coinsCount.SceneObject.SetActive(state);
        _coinsCount.Value = $"+{Session.Current.EarnedCoins}";
    }

    public override bool NeedOpenShop() => Save.LevelNumber == ShopLevel && Save.Coins >= CoinsForShopVisit;

    protected override void OnInit()
    {
        VideoButton.Attach(rewardButton, _rewardIcon, _loadIcon);
        collectButton.Clicked += OnPlayButtonClick;
        rewardButton.Clicked += ShowRewardedVideo;
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        _buttonsWasShowed = false;
        _isCollecting = false;
        action_type = G.ACTION_CLAIM;
        if (Ads.HasInterstitialVideo())
        {
            Ads.OnInterstitialFailed -= OnInterstitialFailedEvent;
            Ads.OnInterstitialFailed += OnInterstitialFailedEvent;
            Ads.ShowInterstitial(G.PLACEMENT_WIN);
        }

        SetReceivedCoinsContainerState(false);
        ShowButtons();
    }

    protected override void OnHided()
    {
        base.OnHided();
        EngineLog.Info("WinWindow: Hide");
        StopButtonRoutines();
    }

    private void OnInterstitialFailedEvent()
    {
        EngineLog.Warning("WinWindow: Inter is failed show buttons.");
        ShowButtons();
    }

    private void ShowButtons()
    {
        if (!IsVisible())
        {
            EngineLog.Info("WinWindow: Window is invisible");
        }
        else if (_buttonsWasShowed)
        {
            EngineLog.Warning("WinWindow: Buttons was showed.");
        }
        else
        {
            _buttonsWasShowed = true;
            _itemProgress = StartRoutine(CalculateRewardItemProgress());
            StartButtonRoutines();
        }
    }

    /// <summary>The collect button waits, and the multiplier starts from the top.</summary>
    private void StartButtonRoutines()
    {
        StopButtonRoutines();
        _showedRoutine = StartRoutine(ShowClaimWithDelay(collectButton, PlainButtonDelay));
        _powerReduce = StartRoutine(RewardPowerReduce());
    }

    private void StopButtonRoutines()
    {
        _showedRoutine?.Stop();
        _powerReduce?.Stop();
        _showedRoutine = _powerReduce = null;
    }

    private void OnPlayButtonClick()
    {
        _isCollecting = true;
        WithdrawVideo();
        StopButtonRoutines();
        _coinsCount.Value = $"+{Session.Current.EarnedCoins}";
        Leave(_receivedCoinsContainer, _coinsCount.SceneObject, rewardButton.SceneObject, collectButton.SceneObject);
        StartRoutine(PrePlayRoutine());
    }

    private IEnumerator<Wait> PrePlayRoutine()
    {
        yield return Wait.For(ScreenCoins.Shower(this, () => OnCoinsCollect?.Invoke(CollectPlacement, action_type)));

        // A quick video can get here while a completed item is still on offer; the next level would sweep that away.
        yield return Wait.Until(() => _itemProgress is not { IsRunning: true });
        if (NeedOpenShop())
        {
            EngineLog.Info("WinWindow: Open shop require");
            yield return Wait.For(VisitShop());
        }

        EngineLog.Info("WinWindow: Hide success");
        Hide();
    }
}
