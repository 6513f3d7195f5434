using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Metagame;

/// <summary>What the daily reward, the chests and the offline bonus share: a plain claim beside the offer of a video.</summary>
public abstract class PayoutWindow<A1> : ParameterWindow<A1>
{
    /// <summary>Seconds for which the video is the only way on.</summary>
    protected const float ClaimDelay = 2;

    protected const int VideoMultiplier = 2;

    internal Button _claimButton = null!;

    private Routine? _showClaim;

    private AdRequest? _offer;

    protected static Save Save => G.Instance.Save;

    protected static WindowsController Windows => G.Instance.Windows;

    protected void ShowClaimWithDelay(float delay)
    {
        _showClaim?.Stop();
        _showClaim = StartRoutine(Reveal());

        IEnumerator<Wait> Reveal()
        {
            yield return Wait.Seconds(delay);
            ShowClaim();
        }
    }

    protected void ShowClaim() => _claimButton.SceneObject.SetActive(true);

    /// <summary>Offers the video; its reward is paid once, and no answer counts once the window is hidden.</summary>
    protected void OfferVideo(string placement, Action onReward, Action? onFail = null) =>
        _offer = Ads.OfferReward(placement, this, onReward, onFail);

    /// <summary>
    /// The choice is made: no answer to an earlier video counts any more, and the window leaves, taking both buttons and
    /// whatever else is named with it.
    /// </summary>
    protected void EndOffer(Button videoButton, params ReadOnlySpan<SceneObject> alsoGoing)
    {
        Ads.Withdraw(_offer);
        _showClaim?.Stop();
        Leave([_claimButton.SceneObject, videoButton.SceneObject, .. alsoGoing]);
    }

    protected static void ShowCoinCounter() => Windows.RequireWindow<CoinsCounterWindow>().Show();

    /// <summary>The coins fly to the counter, and the main menu takes the window's place.</summary>
    protected IEnumerator<Wait> ShowerAndClose()
    {
        yield return Wait.For(ScreenCoins.Shower(this));
        var menu = Windows.RequireWindow<MainWindow>();
        menu.Show();
        menu.StartRoutine(HoldOffTaps(menu));
        ShowCoinCounter();
        Close();
    }

    /// <summary>Makes a cell under every child of the rows, in reading order.</summary>
    protected static List<T> FillGrid<T>(T template, params Transform[] rows) where T : Component =>
        [.. rows.SelectMany(row => row.Children).Select(place => Scene.Instantiate(template, place))];

    /// <summary>Whoever waits for the close shows the menu again a frame later, so no race may start before that.</summary>
    private static IEnumerator<Wait> HoldOffTaps(MainWindow menu)
    {
        menu.SetMouseInteraction(false);
        yield return Wait.Frame;
        yield return Wait.Frame;
        menu.SetMouseInteraction(true);
    }
}
