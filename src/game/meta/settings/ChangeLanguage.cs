/*
 * Keeps a language dropdown in step with Localisation. Enabling refills the options and selects
 * the current language; a pick goes through OnValueChanged, which switches the language and
 * redraws the active entry.
 */
using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>Fills the dropdown on its object with the languages, and switches to the one that is picked.</summary>
public sealed class ChangeLanguage : Component
{
    internal Text activeItemText = null!;
    internal Image activeItemImg = null!;

    public void UpdateActiveItem()
    {
        activeItemText.Value = Localisation.Translate(Localisation.CurrentLanguage);
        // A language without a flag leaves the former picture in place.
        activeItemImg.Texture = LanguageItem.FlagOf(Localisation.CurrentLanguage) ?? activeItemImg.Texture;
    }

    public void OnValueChanged(int index)
    {
        var dropdown = Require<Dropdown>();
        // An index of -1, meaning no selection, becomes 0 and so picks the first language.
        dropdown.Value = Math.Max(index, 0);
        Localisation.CurrentLanguage = dropdown.Options[dropdown.Value];
        UpdateActiveItem();
    }

    protected override void OnEnabled()
    {
        if (Get<Dropdown>() is not { } dropdown)
        {
            return;
        }

        // Unsubscribed while the list is refilled, so that setting Value does not count as a pick,
        // and enabling again does not add a second handler.
        dropdown.ValueChanged -= OnValueChanged;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(Localisation.Languages);
        dropdown.Value = dropdown.Options.IndexOf(Localisation.CurrentLanguage);
        dropdown.ValueChanged += OnValueChanged;
        UpdateActiveItem();
    }

    protected override void OnStarted() => UpdateActiveItem();
}
