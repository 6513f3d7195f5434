/*
 * Loads the embedded font once, then serves glyph outlines through fonts from `At` and cached
 * letter widths through `Advance`.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>The game's one font. Measures are in ems: multiply by the text's size.</summary>
internal static class Typeface
{
    public const float LineHeight = 1.18f;
    public const float CapHeight = 0.727f;

    private const float MeasuringSize = 1024;

    private static readonly SKTypeface Inter = SKTypeface.FromStream(Embedded.Open("Inter-Bold.ttf"));
    private static readonly ConcurrentDictionary<char, float> Advances = [];

    /// <summary>
    /// Makes a new font on each call, which the caller must dispose.
    /// </summary>
    public static SKFont At(float pixelsPerEm) =>
        new(Inter, pixelsPerEm) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };

    public static float Advance(char letter) => Advances.GetOrAdd(letter, Measure);

    private static float Measure(char letter)
    {
        using var font = At(MeasuringSize);
        // Dividing by the measuring size gives ems: 512 pixels at 1024 per em is stored as 0.5.
        return font.MeasureText([letter]) / MeasuringSize;
    }
}
