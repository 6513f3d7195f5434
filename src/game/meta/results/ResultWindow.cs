using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>What the win and the lose screen share.</summary>
public abstract class ResultWindow : Window
{
    /// <summary>Seconds for which the video is the only way on.</summary>
    protected const float PlainButtonDelay = 3;

    /// <summary>The level before which a result screen leads into the shop.</summary>
    protected const int ShopLevel = 6;

    private string _raceMusic = "";

    private AdRequest? _offer;

    protected static Save Save => G.Instance.Save;

    protected static WindowsController Windows => G.Instance.Windows;

    public abstract bool NeedOpenShop();

    // Noted before the level advances, which may change the location.
    protected override void OnShowed() => _raceMusic = Session.RaceMusic;

    /// <summary>Offers the video; its reward is paid once, and no answer counts once the window is hidden.</summary>
    protected void OfferVideo(string placement, Action onReward, Action? onClose = null) =>
        _offer = Ads.OfferReward(placement, this, onReward, onClose: onClose);

    /// <summary>The player has chosen otherwise: no answer to an earlier video counts any more.</summary>
    protected void WithdrawVideo() => Ads.Withdraw(_offer);

    protected static IEnumerator<Wait> ShowClaimWithDelay(Button button, float delay)
    {
        button.SceneObject.SetActive(false);
        yield return Wait.Seconds(delay);
        button.SceneObject.SetActive(true);
    }

    /// <summary>Ends when the player has closed the shop.</summary>
    protected IEnumerator<Wait> VisitShop()
    {
        AudioManager.instance.Stop(_raceMusic);
        Windows.RequireWindow<Shop>().Show();
        yield return Wait.For(Windows.WaitForWindowClose<Shop>());
    }
}
