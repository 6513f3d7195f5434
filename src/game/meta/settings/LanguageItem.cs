namespace Quorvel.Metagame;

/// <summary>An entry whose text is a language's name. It translates the name, and shows the flag.</summary>
public sealed class LanguageItem : Component
{
    internal Image flagImage = null!;
    internal Text text = null!;

    /// <summary>Shown on the entry of the language in use.</summary>
    internal SceneObject? currentMark;

    private string term = "";

    public static Sprite? FlagOf(string language) =>
        Localisation.Find("FlagSprite", language) is { } name ? Sprite.Named(name) : null;

    public void SetTextFromTerm(string language)
    {
        text.Value = Localisation.Translate(language);
        SetFlagTerm(language);
    }

    public void SetFlagTerm(string language) => flagImage.Texture = FlagOf(language) ?? flagImage.Texture;

    protected override void OnStarted()
    {
        term = text.Value;
        SetTextFromTerm(term);
        currentMark?.SetActive(term == Localisation.CurrentLanguage);
    }
}
