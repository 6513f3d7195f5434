using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Nine chests that open for a key each. A video brings three more keys, twice at most.</summary>
public sealed class ChestsWindow : PayoutWindow<ChestsGenerator>
{
    private const int MostRefills = 2;

    internal ChestView _viewPrefab = null!;
    internal SceneObject _title = null!;

    /// <summary>The hint that is shown while keys are left.</summary>
    internal SceneObject _message = null!;

    internal Button _keysButton = null!;

    // Of each key's place, child 0 is the look of a held key and child 1 that of a used one.
    internal Transform _key1 = null!;
    internal Transform _key2 = null!;
    internal Transform _key3 = null!;

    internal Image _keysRewardIcon = null!;
    internal Image _keysLoadIcon = null!;
    internal Transform _row1 = null!;
    internal Transform _row2 = null!;
    internal Transform _row3 = null!;
    internal SceneObject _buttons = null!;
    internal SceneObject _counter = null!;

    /// <summary>The coins found and not yet banked.</summary>
    private int _rewardCount;

    private int _keysAdsRewardCount;
    private bool _windowClosing;

    public override bool NeedShowBackground => false;

    private Transform[] KeyPlaces => [_key1, _key2, _key3];

    /// <summary>Draws as many keys as the player has as held or as used, and leaves the other places alone.</summary>
    public void ChangeKeysView(bool status)
    {
        foreach (var place in KeyPlaces.Take(Save.Keys))
        {
            DrawKey(place, status);
        }
    }

    /// <summary>Draws the last held key as used.</summary>
    public void DisableKeyView()
    {
        if (KeyPlaces.LastOrDefault(place => place.Children[0].SceneObject.IsActiveSelf) is { } last)
        {
            DrawKey(last, isHeld: false);
        }
    }

    public void TryOpenChest(ChestView view, int prizeValue)
    {
        if (Save.Keys > 0 && !view.IsOpen())
        {
            view.SetOpenView($"{prizeValue}");
            DisableKeyView();
            OpenChest(prizeValue);
        }
    }

    public void OpenChest(int value)
    {
        Save.ChangeKeysAmount(-1);
        _rewardCount += value;
    }

    public void TakeKeysForAds() => OfferVideo(G.PLACEMENT_DAILY_REWARD, Refill, () => _buttons.SetActive(true));

    protected override void OnInit()
    {
        VideoButton.Attach(_keysButton, _keysRewardIcon, _keysLoadIcon);
        _keysButton.Clicked += TakeKeysForAds;
        _claimButton.Clicked += Claim;
    }

    protected override void OnShow(ChestsGenerator generator)
    {
        (_windowClosing, _keysAdsRewardCount) = (false, 0);
        ShowKeys(true);
        ChangeKeysView(true);
        _claimButton.SceneObject.SetActive(false);
        foreach (var (chest, prize) in FillGrid(_viewPrefab, _row1, _row2, _row3).Zip(generator.Rewards))
        {
            chest.SetCloseView();
            chest.Require<Button>().Clicked += () => TryOpenChest(chest, prize);
        }
    }

    protected override void Update()
    {
        if (Save.Keys == 0 && !_windowClosing)
        {
            ShowKeys(false);
            _keysButton.SceneObject.SetActive(_keysAdsRewardCount < MostRefills);
            ShowClaim();
        }
    }

    /// <summary>What was found is kept, whatever hides the window.</summary>
    protected override void OnHided()
    {
        base.OnHided();
        BankCoins();
        Save.Update();
    }

    private static void DrawKey(Transform place, bool isHeld)
    {
        place.Children[0].SceneObject.SetActive(isHeld);
        place.Children[1].SceneObject.SetActive(!isHeld);
    }

    /// <summary>The keys and the buttons take turns in the same spot.</summary>
    private void ShowKeys(bool hasKeys)
    {
        _message.SetActive(hasKeys);
        _counter.SetActive(hasKeys);
        _buttons.SetActive(!hasKeys);
    }

    private void Refill()
    {
        _keysAdsRewardCount++;
        Save.ChangeKeysAmount(Save.MAX_KEYS_COUNT);
        Save.Update();
        ShowKeys(true);
        ChangeKeysView(true);
    }

    private void Claim()
    {
        ShowCoinCounter();
        BankCoins();
        StartRoutine(PreCloseRoutine());
    }

    private void BankCoins()
    {
        Save.ChangeCoinsAmount(_rewardCount);
        _rewardCount = 0;
    }

    private IEnumerator<Wait> PreCloseRoutine()
    {
        _windowClosing = true;
        EndOffer(_keysButton, _title);
        yield return Wait.For(ShowerAndClose());
    }
}
