using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>The words after a command.</summary>
internal sealed class Options(string[] words)
{
    public string Operand(string what) =>
        words is [var first, ..] && !first.StartsWith('-') ? first : throw new ArgumentException($"Name the {what}.");

    public bool Has(string flag) => words.Contains(flag);

    /// <summary>Refuses any word that is not one of these options, or the value after one that takes a value.</summary>
    /// <param name="hint">Says which command or options would take what was refused.</param>
    public void Allow(string[] switches, string[] valued, Func<string, string> hint)
    {
        for (var at = 0; at < words.Length; at++)
        {
            if (valued.Contains(words[at]))
            {
                at++;
            }
            else if (!switches.Contains(words[at]))
            {
                throw new ArgumentException(hint(words[at]));
            }
        }
    }

    public string? Text(string option) => Has(option)
        ? words.ElementAtOrDefault(Array.IndexOf(words, option) + 1) ?? throw new ArgumentException($"{option} needs a value.")
        : null;

    public T Number<T>(string option, T fallback) where T : INumber<T> => Text(option) switch
    {
        null => fallback,
        var text when T.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new ArgumentException($"{option} needs a number."),
    };
}
