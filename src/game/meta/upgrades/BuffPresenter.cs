using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>The button that sells the next level of an upgrade track, for coins or for a rewarded video.</summary>
public abstract partial class BuffPresenter<T> : Component where T : BaseBuff
{
    /// <summary>Seconds of game time after a tap in which another is ignored.</summary>
    private const float BuyPause = 0.1f;

    internal ParticleSystem _buyVFXPrefab = null!;

    private Button _button = null!;
    private ParticleSystem? _buyVFX;
    private Routine? _buyRoutine;

    protected enum EnumBuffBuying
    {
        COINS,
        ADS,
        ALL,
    }

    /// <summary>The level on sale; the last one once the track is complete.</summary>
    public T Target { get; private set; } = null!;

    /// <summary>Called first in every purchase, while <see cref="Target"/> is still the level being bought.</summary>
    protected Action? BuyCallback { get; set; }

    protected abstract EnumBuffBuying BuyingMode { get; }

    private bool CanBuyForCoins => BuyingMode is EnumBuffBuying.COINS or EnumBuffBuying.ALL;

    private bool CanBuyForADS => BuyingMode is EnumBuffBuying.ADS or EnumBuffBuying.ALL;

    private bool CoinsWillDo => CanBuyForCoins && G.Instance.Save.Coins >= Target.Price;

    private bool VideoWillDo => CanBuyForADS && Ads.IsInitialized && Ads.HasReward();

    public void TryBuy()
    {
        // Hiding the button ends the routine before it can clear the handle.
        if (_buyRoutine is not { IsRunning: true })
        {
            _buyRoutine = StartRoutine(BuyRoutine());
        }
    }

    protected sealed override void OnCreated()
    {
        _button = Require<Button>();
        _button.Clicked += TryBuy;
        _background = Require<Image>();
        _shine = Require<Shine>();
        OnAwake();
    }

    protected sealed override void OnStarted() => OnStart();

    protected sealed override void OnEnabled()
    {
        Target = GetTarget();
        ShowTitle();
        Localisation.LanguageChanged += ShowTitle;
    }

    protected sealed override void OnDisabled() => Localisation.LanguageChanged -= ShowTitle;

    protected sealed override void Update() => UpdateView();

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    private static T GetTarget()
    {
        Save.TryGetBuffLevel<T>(out var owned);
        var level = Math.Min(owned + 1, GameSettings.Buffs.GetMaxLevelBuff<T>());
        return level > 0 && GameSettings.Buffs.TryGetBuffByLevel<T>(level, out var buff)
            ? buff
            : throw new InvalidOperationException($"No upgrade track holds {typeof(T).Name}.");
    }

    private IEnumerator<Wait> BuyRoutine()
    {
        if (CoinsWillDo)
        {
            WasteMoney(-Target.Price);
            BuyBuff(Target);
        }
        else if (VideoWillDo)
        {
            ShowRewardedVideo(Target);
        }

        yield return Wait.Seconds(BuyPause);
        _buyRoutine = null;
    }

    private static void WasteMoney(int value)
    {
        G.Instance.Save.ChangeCoinsAmount(value);
        G.Instance.Windows.RequireWindow<CoinsCounterWindow>().UpdateCoinCounter();
    }

    private void ShowRewardedVideo(T buff) => Ads.OfferReward(G.PLACEMENT_BUFF, null, () => BuyBuff(buff));

    private void BuyBuff(T buff)
    {
        BuyCallback?.Invoke();
        Save.UpgradeBuff(buff);
        Target = GetTarget();
        Outside.ProductAnalytics.Resource(ResourceFlow.Sink, G.CURRENCY_GOLD, buff.Price, "buff", buff.GetType().Name);

        // A video's reward may come after the button's window has been closed.
        if (Exists)
        {
            UpdateView();
            PlayBuyVFX();
        }
    }

    private void PlayBuyVFX()
    {
        _buyVFX ??= Scene.Instantiate(_buyVFXPrefab, Transform);
        _buyVFX.Play();
        AudioManager.instance.Play("Purchase");
    }
}
