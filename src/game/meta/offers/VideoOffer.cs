namespace Quorvel.Metagame;

/// <summary>
/// An offer of a rewarded video. The ad layer may answer late, twice, or with the close before the reward; through an
/// offer each video pays at most once, and nothing that comes after the reward undoes it.
/// </summary>
public sealed class VideoOffer
{
    /// <summary>While set, no answer counts. The reward sets it; so should a screen that moves on without the reward.</summary>
    public bool IsSettled { get; set; }

    /// <summary>The first failure or close is reported, and a reward that follows it is still paid.</summary>
    public void Show(string placement, Action onReward, Action? onFail = null, Action? onClose = null)
    {
        IsSettled = false;
        var wasRefused = false;
        Ads.ShowReward(placement, () => Settle(onReward), () => Refuse(onFail), () => Refuse(onClose));

        void Refuse(Action? then)
        {
            if (!IsSettled && !wasRefused && then is not null)
            {
                wasRefused = true;
                then();
            }
        }
    }

    /// <summary>Only the first answer counts: for offers in a race, which goes on as soon as there is one.</summary>
    public void ShowForFirstAnswer(string placement, Action onReward, Action onRefusal) =>
        Show(placement, onReward, () => Settle(onRefusal), () => Settle(onRefusal));

    private void Settle(Action outcome)
    {
        if (!IsSettled)
        {
            IsSettled = true;
            outcome();
        }
    }
}
