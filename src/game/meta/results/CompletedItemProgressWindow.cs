/*
 * Shows a preview of an item that the player may take for a video or decline. OnShow builds the
 * preview and starts the delay on the decline button; OnHided destroys the preview. Each answer
 * changes the save before it closes the window: taking applies the item, declining starts progress
 * towards another.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Offers the reward item whose bar is full, for a video. Either answer closes the window.</summary>
public sealed class CompletedItemProgressWindow : ParameterWindow<Item>
{
    internal float _delayForShowNoClaimButton;
    internal VehiclePreviewObject _previewPrefab = null!;
    internal Button _noClaimButton = null!;
    internal Button _showADSButton = null!;
    internal Image _rewardIcon = null!;
    internal Image _loadIcon = null!;

    private VehiclePreviewObject? _vehiclePreview;
    private Item showedItem = null!;

    /// <summary>Raised with the item's id, once it has been granted.</summary>
    public event Action<int>? OnGetItem;

    protected override void OnInit()
    {
        VideoButton.Attach(_showADSButton, _rewardIcon, _loadIcon);
        // A failed video counts as declining, and does so even while the decline button is still
        // locked.
        _showADSButton.Clicked += () => Ads.OfferReward(G.PLACEMENT_EPIC_SKIN, this, TakeItem, onFail: NoClameButtonClick);
        _noClaimButton.Clicked += NoClameButtonClick;
    }

    protected override void OnShow(Item item)
    {
        showedItem = item;
        // Clears a preview left by an earlier show, so that two never stand together.
        _vehiclePreview?.SceneObject.Destroy();
        _vehiclePreview = Scene.Instantiate(_previewPrefab);
        _vehiclePreview.SetNewPreviewObject(item.View);
        StartRoutine(ShowNoClaimButtonWithDelay());
    }

    protected override void OnHided()
    {
        _vehiclePreview?.SceneObject.Destroy();
        _vehiclePreview = null;
    }

    private IEnumerator<Wait> ShowNoClaimButtonWithDelay()
    {
        SetNoClaimUsable(false);
        yield return Wait.Seconds(_delayForShowNoClaimButton);
        SetNoClaimUsable(true);
    }

    /// <summary>
    /// Hides the button's children, not the button's own object, which stays active but cannot be
    /// pressed.
    /// </summary>
    private void SetNoClaimUsable(bool isUsable)
    {
        _noClaimButton.Interactable = isUsable;
        foreach (var child in _noClaimButton.Transform.Children)
        {
            child.SceneObject.SetActive(isUsable);
        }
    }

    /// <summary>
    /// The save is not told which item to grant but goes by its own reward progress, so the window
    /// must be shown with that same item for the raised id to match.
    /// </summary>
    private void TakeItem()
    {
        G.Instance.Save.TryApplyItemFromRewardProgress();
        OnGetItem?.Invoke(showedItem.InstanceID);
        Close();
    }

    private void NoClameButtonClick()
    {
        G.Instance.Save.CreateLevelRewardProgressWithAnotherItem();
        Close();
    }
}
