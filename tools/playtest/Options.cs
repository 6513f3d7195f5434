using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>The words after a command.</summary>
internal sealed class Options(string[] words)
{
    public string Operand(string what) =>
        words is [var first, ..] && !first.StartsWith('-') ? first : throw new ArgumentException($"Name the {what}.");

    public bool Has(string flag) => words.Contains(flag);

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
