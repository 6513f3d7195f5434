using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvel.Content;

/// <summary>Something on a stretch, written "name", "name@share", "name^height" or "name@share^height".</summary>
/// <param name="Share">How far along the stretch it is, 0..1.</param>
/// <param name="Height">How far above its usual place it is.</param>
public sealed partial record Fitting(FittingKind Kind, float Share = 0.5f, float Height = 0)
{
    [GeneratedRegex(@"^(?<kind>[a-z]+)(@(?<share>[\d.]+))?(\^(?<height>[\d.]+))?$")]
    private static partial Regex Form { get; }

    public static Fitting Parse(string text)
    {
        var parts = Form.Match(text).Groups;
        return Enum.TryParse<FittingKind>(parts["kind"].Value, ignoreCase: true, out var kind)
            ? new(kind, Number("share", 0.5f), Number("height", 0))
            : throw new FormatException($"\"{text}\" is no fitting.");

        float Number(string name, float usual) =>
            parts[name].Success ? float.Parse(parts[name].Value, CultureInfo.InvariantCulture) : usual;
    }
}
