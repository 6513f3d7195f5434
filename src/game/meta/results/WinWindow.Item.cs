using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

// Each win fills the bar towards a reward item.
public sealed partial class WinWindow
{
    /// <summary>What the bar creeps towards while there is no video to take the item with.</summary>
    private const float AlmostComplete = 0.99f;

    // Equal steps may add up to a hair less than 1.
    private const float Tolerance = 1e-4f;

    internal SceneObject _newItemContainer = null!;
    internal Image _spriteImage = null!;
    internal LevelRewardProgressView _rewardProgressView = null!;

    private Routine? _itemProgress;

    public void PlayerGetProgressItem(int itemID)
    {
        _rewardProgressView.SceneObject.SetActive(false);
        _newItemContainer.SetActive(true);
        _spriteImage.Texture = G.Instance.Configs.ItemsForRewards.GetConfigFromID(itemID)?._enableIcon;
    }

    private IEnumerator<Wait> CalculateRewardItemProgress()
    {
        _newItemContainer.SetActive(false);
        _rewardProgressView.SceneObject.SetActive(Save.HaveItemRewardProgress);
        if (Save is { HaveItemRewardProgress: true, ItemRewardProgress: var progress })
        {
            _rewardProgressView.SetRewardProgress(progress, StepFrom(progress._progress));
            yield return Wait.Until(() => !_rewardProgressView.IsFilling);
            if (progress.IsCompleted && G.Instance.Configs.AllItems.GetConfigFromID(progress._itemConfigID) is Item item)
            {
                // Not while Multiply waits for the player: the offer would come up under a press meant for it, and take it.
                yield return Wait.Until(() => _isCollecting);
                yield return Wait.For(OfferItem(item));
            }
        }

        SetReceivedCoinsContainerState(!_isCollecting);
    }

    private static float StepFrom(float progress)
    {
        var step = 1f / G.Instance.Configs.CompletedLevelsCountForRewardItem;
        if (progress + step < 1 - Tolerance)
        {
            return step;
        }

        return Ads.HasReward() ? step + Tolerance : (AlmostComplete - progress) / 2;
    }

    private IEnumerator<Wait> OfferItem(Item item)
    {
        var window = Windows.RequireWindow<CompletedItemProgressWindow>();
        window.Show(item);
        window.OnGetItem += PlayerGetProgressItem;
        return Windows.WaitForWindowClose<CompletedItemProgressWindow>();
    }
}
