using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>After a lost race: try the level again, or skip it for a video. A skip closes the window for good.</summary>
public sealed class LoseWindow : ResultWindow
{
    /// <summary>The try-again button.</summary>
    internal Button playButton = null!;

    internal Button _skipButton = null!;
    internal Image _skipIcon = null!;
    internal Image _loadIcon = null!;

    private Routine? _showClaim;

    public event Action? OnTryAgain;

    /// <summary>Raised with a placement and an action for analytics, when the skipped race's earnings are to be banked.</summary>
    public event Action<string, string>? OnSkip;

    public override bool NeedShowBackground => false;

    public override bool NeedOpenShop() => Save.LevelNumber == ShopLevel;

    protected override void OnInit()
    {
        VideoButton.Attach(_skipButton, _skipIcon, _loadIcon);
        playButton.Clicked += TryAgain;
        _skipButton.Clicked += () => OfferVideo(G.PLACEMENT_SKIP, SkipLevel);
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        if (Ads.HasInterstitialVideo())
        {
            Ads.ShowInterstitial(G.PLACEMENT_LOSE);
        }

        _showClaim = StartRoutine(ShowClaimWithDelay(playButton, PlainButtonDelay));
    }

    private void TryAgain()
    {
        G.Instance.Game.CreateLevel();
        OnTryAgain?.Invoke();
        Hide();
    }

    private void SkipLevel()
    {
        G.Instance.Game.Skip();
        _showClaim?.Stop();
        Leave(playButton.SceneObject, _skipButton.SceneObject);
        Windows.RequireWindow<CoinsCounterWindow>().Show();
        StartRoutine(PrePlayRoutine());
    }

    private IEnumerator<Wait> PrePlayRoutine()
    {
        yield return Wait.For(ScreenCoins.Shower(this, () => OnSkip?.Invoke(G.PLACEMENT_SKIP, G.ACTION_VIDEO_AD)));
        Save.IncLevel();
        Save.Update();
        if (NeedOpenShop())
        {
            yield return Wait.For(VisitShop());
        }

        G.Instance.Game.CreateLevel();
        Close();
    }
}
