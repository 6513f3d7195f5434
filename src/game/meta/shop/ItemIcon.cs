/*
 * Draws a shop card for one of four states and reports clicks on it. ItemList supplies price,
 * pictures and state; SetState then picks the container, the price colour, the greying and the
 * pulse. The card decides nothing about ownership or money, and its click event passes the card
 * itself so that the listener can find the item.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The card of one item in the shop. It pulses while the item can be bought.</summary>
public sealed class ItemIcon : Component
{
    internal Color _haveMoveyColor;
    internal Color _haventMoneyColor;
    internal Button button = null!;
    internal SceneObject unboughtStateContainer = null!;
    internal SceneObject boughtStateContainer = null!;
    internal SceneObject activeStateContainer = null!;
    internal Image unboughtStateImage = null!;
    internal Image boughtStateImage = null!;
    internal Image activeStateImage = null!;
    internal Text priceText = null!;
    internal ParticleSystem buyVFX = null!;

    /// <summary>
    /// Starts as Bougth, the enum's first value, so the card does not pulse before the first
    /// SetState.
    /// </summary>
    private IconShopState _state;
    private Animator? _animator;

    public event Action<ItemIcon>? OnClick;

    public IconShopState State => _state;

    public void SetPrice(int price) => priceText.Value = $"{price}";

    public void SetIcons(Texture? bought, Texture? unbought)
    {
        // Without a bought picture all three images turn fully transparent, the unbought one
        // included.
        if (bought is null)
        {
            unboughtStateImage.Color = boughtStateImage.Color = activeStateImage.Color = new Color(0, 0, 0, 0);
        }

        unboughtStateImage.Texture = unbought;
        boughtStateImage.Texture = activeStateImage.Texture = bought;
    }

    public void SetState(IconShopState state)
    {
        _state = state;
        // Both unowned states share one container and differ in price colour, greying and pulse.
        var isOnSale = state is IconShopState.Unbought or IconShopState.UnboughtHaventMoney;
        unboughtStateContainer.SetActive(isOnSale);
        boughtStateContainer.SetActive(state == IconShopState.Bougth);
        activeStateContainer.SetActive(state == IconShopState.Active);
        if (isOnSale)
        {
            priceText.Color = state == IconShopState.Unbought ? _haveMoveyColor : _haventMoneyColor;
        }

        // Greyed while it cannot be afforded, as a button that cannot be used.
        SceneObject.GetOrCreate<UiGroup>().IsGreyed = state == IconShopState.UnboughtHaventMoney;
        SyncPulse();
        SetButtonTargetGraphic(state);
    }

    public void PlayBuyVFX()
    {
        // OnEnabled switches the effect's object off, so it has to be active again before it can
        // play.
        buyVFX.SceneObject.SetActive(true);
        buyVFX.Play();
    }

    protected override void OnCreated() => _animator = Require<Animator>();

    protected override void OnStarted() => button.Clicked += OnClicked;

    /// <summary>
    /// Keeps a purchase effect from showing again when the card is hidden and shown later.
    /// </summary>
    protected override void OnEnabled() => buyVFX.SceneObject.SetActive(false);

    /// <summary>
    /// Sent in every frame and not only on a change, so the animator gets the value back if it was
    /// reset meanwhile.
    /// </summary>
    protected override void Update() => SyncPulse();

    /// <summary>
    /// Does nothing until OnCreated has found the animator.
    /// </summary>
    private void SyncPulse() => _animator?.SetBool("Pulsing", _state == IconShopState.Unbought);

    private void SetButtonTargetGraphic(IconShopState state) => button.TargetGraphic = state switch
    {
        IconShopState.Active => activeStateImage,
        IconShopState.Unbought => unboughtStateImage,
        _ => boughtStateImage,
    };

    private void OnClicked() => OnClick?.Invoke(this);
}
