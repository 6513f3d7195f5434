/*
 * Runs the button that offers a video for a multiplied payout. RewardPowerReduce lowers the factor
 * from 5 to 2 while the player waits, and a press stops it and keeps the factor reached. The
 * reward then goes through CollectMultiplied into the same OnPlayButtonClick that a plain collect
 * uses.
 */
using Quorvel.Core;
using Quorvel.Race;

namespace Quorvel.Metagame;

// The video that multiplies the coins, by a factor that counts down while the player hesitates.
public sealed partial class WinWindow
{
    private const int HighestPower = 5;
    private const int LowestPower = 2;
    private const float CountdownDelay = 0.33f;
    private const float StepTime = 1;

    internal Button rewardButton = null!;
    internal Text _rewardText = null!;
    internal Image _rewardTimeFiller = null!;
    internal Image _rewardIcon = null!;
    internal Image _loadIcon = null!;
    internal Color _countdownColor;
    internal Color _finalColor;

    private int _rewardPower = HighestPower;
    private Routine? _powerReduce;

    private IEnumerator<Wait> RewardPowerReduce()
    {
        rewardButton.SceneObject.SetActive(true);
        _rewardText.Color = _rewardTimeFiller.Color = _countdownColor;
        SetRewardPower(HighestPower);
        yield return Wait.Until(() => rewardButton.Interactable);
        yield return Wait.Seconds(CountdownDelay);
        // Three steps of a second each follow the 0.33 s delay, so x2 is reached about 3.3 s after
        // the button becomes usable, and then stays.
        while (_rewardPower > LowestPower)
        {
            if (!G.Instance.AppHasFocus)
            {
                yield return Wait.Frame;
            }

            yield return Wait.For(Tween.DoTween(StepTime, t => _rewardTimeFiller.FillAmount = t));
            SetRewardPower(_rewardPower - 1);
        }

        _rewardText.Color = _finalColor;
    }

    private void SetRewardPower(int power)
    {
        _rewardPower = power;
        _rewardText.Value = $"x{power}";
        _rewardTimeFiller.FillAmount = 0;
    }

    private void ShowRewardedVideo()
    {
        _powerReduce?.Stop();

        // A close that comes before the reward restarts the countdown, so the factor is noted now.
        var power = _rewardPower;
        OfferVideo(G.PLACEMENT_WIN, () => CollectMultiplied(power), onClose: StartButtonRoutines);
    }

    private void CollectMultiplied(int power)
    {
        // Only the surplus is added to the session's earnings: 100 coins at x5 add 400.
        var extra = _earnedCoins * (power - 1);
        // Must be set before OnPlayButtonClick, whose routine hands it to OnCoinsCollect.
        action_type = G.ACTION_VIDEO_AD;
        Session.Current.AddEarnedCoins(extra);
        SetEarnedCoinsText(extra);
        OnPlayButtonClick();
    }
}
