namespace Quorvel.Engine;

/// <summary>
/// Texts by term. The resource "Languages" lists the languages as <c>{"English": "en"}</c>, and every file under
/// "text" holds terms as <c>{"Play": {"en": "Play", "de": "Spielen"}}</c>. The first language stands in for gaps.
/// </summary>
public static class Localisation
{
    private const string StoredKey = "language";

    public static event Action? LanguageChanged
    {
        add => Table.Changed += value;
        remove => Table.Changed -= value;
    }

    public static IReadOnlyList<string> Languages => Table.Codes.Keys;
    public static IEnumerable<string> Terms => Table.Terms.Keys;

    /// <summary>The stored choice, or the system's language if we have it. An unknown name changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Table.Current ??= FirstLanguage();
        set
        {
            if (Table.Codes.ContainsKey(value) && value != CurrentLanguage)
            {
                Table.Current = value;
                StoredSettings.SetString(StoredKey, value);
                Table.Changed?.Invoke();
            }
        }
    }

    /// <summary>The code by which terms and pages name the current language, such as "de".</summary>
    public static string CurrentCode => CodeOf(CurrentLanguage);

    public static string CodeOf(string language) => Table.Codes[language];

    private static TermTable Table => Stage.Current.System<TermTable>();

    /// <summary>The term in the current language. A term that nobody wrote is logged as an error and shown as it is.</summary>
    public static string Translate(string term)
    {
        if ((Find(term, CurrentLanguage) ?? Find(term, Languages[0])) is { } text)
        {
            return text;
        }

        EngineLog.Error($"The term {term} has no translation.");
        return term;
    }

    /// <summary>The term in exactly that language, or null.</summary>
    public static string? Find(string term, string language) =>
        Table.Codes.TryGetValue(language, out var code) ? Table.Terms.GetValueOrDefault(term)?.GetValueOrDefault(code) : null;

    private static string FirstLanguage() =>
        Languages.FirstOrDefault(language => language == StoredSettings.GetString(StoredKey))
        ?? Languages.FirstOrDefault(language => Table.Codes[language] == Application.SystemLanguage)
        ?? Languages[0];
}
