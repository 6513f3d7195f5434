/*
 * Turns one course string into a checked Stretch: Parse reads the kind, then the numbers, then
 * hands each remaining word to Fitting.Parse, and throws a FormatException on an unknown kind or a
 * wrong count.
 */
using System.Globalization;

namespace Quorvel.Content;

/// <summary>A piece of a course, written as its kind, its measures and its fittings: "hill 40 3 coins key@0.5^2".</summary>
public sealed record Stretch(StretchKind Kind, float Length, float Height, Fitting[] Fittings)
{
    private const float WallThickness = 2;

    public bool IsBasin => Kind is StretchKind.Water or StretchKind.Lava;
    public bool HasRoof => Kind == StretchKind.Tunnel || Has(FittingKind.Roof);

    public static Stretch Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !Enum.TryParse<StretchKind>(words[0], ignoreCase: true, out var kind))
        {
            throw new FormatException($"\"{text}\" starts with no kind of stretch.");
        }

        // Measures end at the first word that starts with a letter, so "-3" still counts as a
        // number.
        var numbers = words[1..].TakeWhile(word => !char.IsLetter(word[0]))
            .Select(word => float.Parse(word, CultureInfo.InvariantCulture))
            .ToArray();
        // Wall and cliff come first because the fourth arm would also take their single number, as
        // a run: "wall 3" gives (2, 3) and "cliff -2" gives (0, -2).
        var (length, height) = (kind, numbers) switch
        {
            (StretchKind.Wall, [var rise]) => (WallThickness, rise),
            (StretchKind.Cliff, [var rise]) => (0, rise),
            (StretchKind.Slope or StretchKind.Hill or StretchKind.Ramp, [var run, var rise]) => (run, rise),
            (not (StretchKind.Slope or StretchKind.Hill or StretchKind.Ramp), [var run]) => (run, 0f),
            _ => throw new FormatException($"\"{text}\" has the wrong number of measures."),
        };
        return new(kind, length, height, Array.ConvertAll(words[(numbers.Length + 1)..], Fitting.Parse));
    }

    public bool Has(FittingKind kind) => Fittings.Any(fitting => fitting.Kind == kind);
}
