/*
 * Lays out the daily gifts and gives today's one to the player. OnShow asks the reward whether
 * today's entry is an item or coins, shows the matching button and fills the grid through ShowDay.
 * A plain claim and a watched video both end in Take, which gives the reward and starts the
 * routine that closes the window. The routine relies on two fields, _isCoinsReward and
 * _todayReward, so OnShow has to run before Take.
 */
using System.Globalization;
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Nine days of gifts. Today's can be claimed, or doubled for a video when it is coins.</summary>
public sealed class DailyWindow : PayoutWindow<DailyReward>
{
    internal DailyRewardView _viewPrefab = null!;
    internal SceneObject _title = null!;
    internal Button _rewardButton = null!;
    internal Image _rewardIcon = null!;
    internal Image _loadIcon = null!;
    internal Transform _row1 = null!;
    internal Transform _row2 = null!;
    internal Transform _row3 = null!;

    private DailyRewardView? _todayReward;
    /// <summary>
    /// True when today's entry holds no item. Set in OnShow and read again by PreCloseRoutine after
    /// TakeReward has run, so the reward need not be asked twice.
    /// </summary>
    private bool _isCoinsReward;

    public override bool NeedShowBackground => false;

    public void RewardForAds(DailyReward? reward) =>
        OfferVideo(G.PLACEMENT_DAILY_REWARD, () => OnApplyReward(reward), OnRewardFail);

    protected override void OnInit() => VideoButton.Attach(_rewardButton, _rewardIcon, _loadIcon);

    protected override void OnShow(DailyReward reward)
    {
        _isCoinsReward = reward.GetItemForTheDay(reward.current_day_index) == DailyReward.NoItem;
        _rewardButton.SceneObject.SetActive(_isCoinsReward);
        // Clearing first keeps one handler per button. Without it, a second OnShow would leave the
        // earlier handler in place, and one click would take a reward twice.
        _rewardButton.ClearListeners();
        _rewardButton.Clicked += () => RewardForAds(reward);
        _claimButton.SceneObject.SetActive(!_isCoinsReward);
        _claimButton.ClearListeners();
        _claimButton.Clicked += () => Take(reward, 1);
        // On a coins day the claim button has just been hidden, which leaves the video offer alone
        // until this call brings the claim in.
        ShowClaimWithDelay(ClaimDelay);

        foreach (var (day, cell) in FillGrid(_viewPrefab, _row1, _row2, _row3).Index())
        {
            ShowDay(cell, reward, day);
        }
    }

    private void ShowDay(DailyRewardView cell, DailyReward reward, int day)
    {
        var today = reward.current_day_index;
        // Days count from 0 but are shown from 1. With today = 2, cells 0 and 1 read "Earned",
        // cell 2 "Today", and cell 3 takes the "Day" text with 4 in place of {INDEX}.
        var label = day > today
            ? Localisation.Translate("Day").Replace("{INDEX}", (day + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : Localisation.Translate(day == today ? "Today" : "Earned");
        if (reward.GetItemForTheDay(day) is not DailyReward.NoItem and var id)
        {
            cell.SetItemView(IconOf(id), label);
        }
        else
        {
            cell.SetCoinsView(reward.GetCoinsForTheDay(day), label);
        }

        // Later days match neither branch and keep the look that the item or coins view gave them.
        if (day < today)
        {
            cell.SetReceivedView();
        }
        else if (day == today)
        {
            cell.SetNewView();
            _todayReward = cell;
        }
    }

    /// <summary>A look that the shop does not sell is shown by its own icon.</summary>
    private static Texture IconOf(int id) => G.Instance.Configs.ShopConfig.GetConfigFromID(id)?.BoughtSprite
        ?? ((VehicleConf)G.Instance.Configs.AllItems.GetConfigFromID(id)!).Icon;

    private void OnApplyReward(DailyReward? reward)
    {
        // With no reward nothing is given and PreCloseRoutine does not start, so the window is not
        // closed from here.
        if (reward is null)
        {
            EngineLog.Error("Daily reward target is null");
            return;
        }

        Take(reward, VideoMultiplier);
    }

    private void OnRewardFail() => ShowClaim();

    private void Take(DailyReward reward, int coinsMultiplier)
    {
        EndOffer(_rewardButton, _title);

        // First, so that the counter starts from the old sum and counts up as the coins land.
        ShowCoinCounter();
        reward.TakeReward(coinsMultiplier);
        StartRoutine(PreCloseRoutine());
    }

    private IEnumerator<Wait> PreCloseRoutine()
    {
        _todayReward?.ChangeBackground(false);
        yield return Wait.Frame;
        // An item has no coins to shower, so the window closes at once; coins wait for
        // ShowerAndClose.
        if (!_isCoinsReward)
        {
            Close();
            yield break;
        }

        yield return Wait.For(ShowerAndClose());
    }
}
