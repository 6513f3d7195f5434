/*
 * Pays out the offline bonus that OnShow receives and keeps in _bonusAmount. The claim button
 * calls Take directly, while the video button goes through OfferVideo and TakeDoubled. Take adds
 * the coins first and then starts the routine that ends the offer, showers coins and closes.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>Offers the coins earned while the player was away: once, or twice for a video.</summary>
public sealed class OfflineWindow : PayoutWindow<int>
{
    internal Text _coinsEarn = null!;
    internal Button _rewardButton = null!;
    internal Image _rewardIcon = null!;
    internal Image _loadIcon = null!;

    private int _bonusAmount;
    /// <summary>
    /// Sent with the analytics event in AddCoins, so TakeDoubled has to change it before it calls
    /// Take.
    /// </summary>
    private string action_type = G.ACTION_CLAIM;

    public void ShowAds() => OfferVideo(G.PLACEMENT_OFFLINE_BONUS, TakeDoubled, ShowClaim);

    /// <summary>Analytics hears of the offered bonus, whatever the multiplier.</summary>
    public void AddCoins(int multiplier)
    {
        Outside.ProductAnalytics.Resource(
            ResourceFlow.Source, G.CURRENCY_GOLD, _bonusAmount, G.PLACEMENT_OFFLINE_BONUS, action_type);
        // With a bonus of 120 and a multiplier of 2, 240 coins are added here.
        Save.ChangeCoinsAmount(multiplier * _bonusAmount);
        Save.Update();
    }

    protected override void OnInit()
    {
        VideoButton.Attach(_rewardButton, _rewardIcon, _loadIcon);
        // Handlers are added once, in OnInit, and read _bonusAmount only when clicked, so they pay
        // the bonus of the latest OnShow.
        _claimButton.Clicked += () => Take(1);
        _rewardButton.Clicked += ShowAds;
    }

    protected override void OnShow(int bonus)
    {
        _claimButton.SceneObject.SetActive(false);
        ShowClaimWithDelay(ClaimDelay);
        ShowCoinCounter();
        _bonusAmount = bonus;
        _coinsEarn.Value = $"{bonus}";
    }

    private void TakeDoubled()
    {
        action_type = G.ACTION_VIDEO_AD;
        Take(VideoMultiplier);
    }

    private void Take(int multiplier)
    {
        AddCoins(multiplier);
        StartRoutine(PreCloseRoutine());
    }

    private IEnumerator<Wait> PreCloseRoutine()
    {
        EndOffer(_rewardButton);
        yield return Wait.For(ShowerAndClose());
    }
}
