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
    /// <param name="operand">Whether the first word names what the command works on, and is no option.</param>
    public void Allow(string[] switches, string[] valued, Func<string, string> hint, bool operand = false)
    {
        for (var at = operand ? 1 : 0; at < words.Length; at++)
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

    /// <summary>Refuses any word that is not one of these options, naming those that the command takes.</summary>
    public void Allow(string[] switches, string[] valued, bool operand = false) => Allow(
        switches,
        valued,
        word => $"{word} is no option here. This command takes {string.Join(", ", [.. valued.Select(option => option + " VALUE"), .. switches])}.",
        operand);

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
