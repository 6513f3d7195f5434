/*
 * Reads the language list and then the term files once, when the table is first requested from the
 * stage. Localisation looks texts up here and also keeps the current language and the change
 * listeners in it.
 */
using System.Text.Json;

namespace Quorvel.Engine;

internal sealed class TermTable
{
    public TermTable()
    {
        foreach (var language in Read("Languages").EnumerateObject())
        {
            Codes.Add(language.Name, language.Value.GetString()!);
        }

        foreach (var term in Resources.List("text").SelectMany(path => Read(path).EnumerateObject()))
        {
            var texts = term.Value.EnumerateObject().ToDictionary(text => text.Name, text => text.Value.GetString()!);
            // The earlier definition stays. Paths come in ordinal order, so the same file wins on
            // each run.
            if (!Terms.TryAdd(term.Name, texts))
            {
                EngineLog.Error($"The term {term.Name} is defined twice.");
            }
        }
    }

    /// <summary>
    /// Order matters: the first language is the fallback for missing texts.
    /// </summary>
    public OrderedDictionary<string, string> Codes { get; } = [];
    public Dictionary<string, Dictionary<string, string>> Terms { get; } = [];
    public string? Current { get; set; }
    public Action? Changed { get; set; }

    private static JsonElement Read(string path) =>
        JsonElement.Parse(Resources.ReadText(path) ?? throw new FileNotFoundException($"The resource {path} is missing."));
}
