/*
 * Checks every frame whether some item in the shop is unowned, affordable and not a default one,
 * and switches the button between idle and pulsing. CheckState calls SetState only on a change;
 * SetState drives both the animator and the shine.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Makes a shop button pulse and shine while the player can afford something new.</summary>
public sealed class ShopButtonStateController : Component
{
    private Animator? _animator;
    private Shine _shiny = null!;
    private ButtonState _currentState;
    private Item[] _defaultItems = [];

    private enum ButtonState
    {
        Idle,
        Pulsing,
    }

    protected override void OnStarted()
    {
        _animator = Require<Animator>();
        // Inactive children are searched too, and First requires that at least one Shine exists.
        _shiny = SceneObject.GetAllInChildren<Shine>(includeInactive: true).First();
        _defaultItems = [.. G.Instance.Configs.DefaultItems.GetAllConfigs().OfType<Item>()];
        // Called directly, because _currentState is already Idle and CheckState would see no
        // change and leave the shine unstopped.
        SetState(ButtonState.Idle);
    }

    /// <summary>
    /// Can run before OnStarted, when the animator is still null; SyncPulse then does nothing.
    /// </summary>
    protected override void OnEnabled() => SyncPulse();

    protected override void Update() => CheckState();

    private void CheckState()
    {
        var desired = GetDesiredState();
        // Acting only on a change keeps Play from being called anew in every frame.
        if (desired != _currentState)
        {
            SetState(desired);
        }
    }

    private ButtonState GetDesiredState() => HaveUnbayedItemThatCanBeByed() ? ButtonState.Pulsing : ButtonState.Idle;

    private void SetState(ButtonState state)
    {
        _currentState = state;
        SyncPulse();
        if (state == ButtonState.Pulsing)
        {
            _shiny.Play();
        }
        else
        {
            _shiny.Stop();
        }
    }

    private void SyncPulse() => _animator?.SetBool("Pulsing", _currentState == ButtonState.Pulsing);

    /// <summary>
    /// Stops at the first match. An affordable default item does not count, so it alone leaves the
    /// button idle.
    /// </summary>
    private bool HaveUnbayedItemThatCanBeByed() => G.Instance.Configs.ShopConfig.GetAllShopItems()
        .Any(offer => !IsDefaultItem(offer.Item) && ItemList.GetItemIconState(offer) == IconShopState.Unbought);

    private bool IsDefaultItem(Item item) => _defaultItems.Contains(item);
}
