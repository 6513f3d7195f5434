/*
 * Picks and draws the button's look from the saved level, the coins and whether a video is ready.
 * The class's Update calls UpdateView every frame, and BuyBuff calls it after a purchase. Each
 * look goes through ShowCard, which resets the shared parts, then sets the shine and calls its own
 * hook for subclasses. Hooks therefore run every frame and must bear repetition. Target,
 * _background and _shine have to be set first, by OnEnabled and OnCreated.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

// The four looks of the button: a price, a free offer, a complete track, and a price that is too high.
public abstract partial class BuffPresenter<T>
{
    internal Image _icon = null!;
    internal Text _title = null!;
    internal Text _value = null!;
    internal Text _price = null!;
    internal Text _message = null!;
    internal Texture _adsBackground = null!;
    internal Texture _adsIcon = null!;
    internal Texture _defaultBackground = null!;
    internal Texture _defaultIcon = null!;

    private Image _background = null!;
    private Shine _shine = null!;

    public void UpdateView()
    {
        // The order is the priority: a complete track hides all offers, and coins come before a
        // video. BuyRoutine tests coins and video in the same order, so a tap does what the button
        // shows.
        if (Save.TryGetBuffLevel<T>(out var level) && level == GameSettings.Buffs.GetMaxLevelBuff<T>())
        {
            MaxView(Localisation.Translate("Max"));
        }
        else if (CoinsWillDo)
        {
            DefaultView(GetPriceText());
        }
        else if (VideoWillDo)
        {
            ADSView(GetFreeText());
        }
        else
        {
            NotEnoughView(GetPriceText());
        }
    }

    protected virtual void OnDefaultView()
    {
    }

    protected virtual void OnADSview()
    {
    }

    protected virtual void OnMaxView()
    {
    }

    protected virtual void OnNotEnoughView()
    {
    }

    /// <summary>
    /// Not called by this class; subclasses call it from their view hooks.
    /// </summary>
    protected virtual void SetDefaultAnimation()
    {
    }

    protected virtual void SetSpecialAnimation()
    {
    }

    protected virtual string GetFreeText() => Localisation.Translate("Free");

    protected virtual string GetPriceText() => $"{Target.Price}";

    protected abstract string GetValueText();

    /// <summary>
    /// Runs on enabling and on a language change, not every frame as the rest of the view does.
    /// </summary>
    private void ShowTitle() => _title.Value = GameSettings.Buffs.TryGetBuffTitle<T>(out var title) ? title : "not found";

    private void DefaultView(string price)
    {
        ShowOffer(_defaultBackground, _defaultIcon, price, Color.White);
        // Started only when idle, because this runs every frame.
        if (!_shine.IsPlaying)
        {
            _shine.Play();
        }

        OnDefaultView();
    }

    private void ADSView(string? message)
    {
        ShowOffer(_adsBackground, _adsIcon, message ?? "", Color.White);
        _shine.Stop();
        OnADSview();
    }

    private void MaxView(string message)
    {
        ShowCard(_defaultBackground, isOnSale: false);
        _message.Value = message;
        _shine.Stop();
        OnMaxView();
    }

    private void NotEnoughView(string price)
    {
        // Has to come before the greying below, because ShowCard, which it calls, clears IsGreyed.
        ShowOffer(_defaultBackground, _defaultIcon, price, new Color(1, 0, 0));

        // Greyed while it cannot be afforded, as a button that cannot be used.
        _button.SceneObject.GetOrCreate<UiGroup>().IsGreyed = true;
        _shine.Stop();
        OnNotEnoughView();
    }

    private void ShowOffer(Texture background, Texture icon, string price, Color priceColor)
    {
        ShowCard(background, isOnSale: true);
        _icon.Texture = icon;
        (_price.Value, _price.Color) = (price, priceColor);
        // Wipes the text that MaxView leaves when the track is complete.
        _message.Value = "";
    }

    private void ShowCard(Texture background, bool isOnSale)
    {
        _background.Texture = background;
        _value.Value = GetValueText();
        // A complete track has nothing to sell, so price and icon are hidden and the button stops
        // taking taps.
        _price.SceneObject.SetActive(isOnSale);
        _icon.SceneObject.SetActive(isOnSale);
        _button.Interactable = isOnSale;
        _button.SceneObject.GetOrCreate<UiGroup>().IsGreyed = false;
    }
}
