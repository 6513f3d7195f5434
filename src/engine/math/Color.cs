/*
 * Holds a colour as four floats and converts it from hex text and to a packed integer. Mixing goes
 * through Lerp, which clamps its share, so Darker and Lighter cannot overshoot black or white.
 */
using System.Globalization;

namespace Quorvel.Engine;

/// <summary>An sRGB colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 Vector => new(R, G, B, A);

    /// <summary>Bytes in the order red, green, blue, alpha on a little-endian machine.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text)
    {
        return new(Channel(0), Channel(1), Channel(2), text.Length > 7 ? Channel(3) : 1);

        // Channel 3 starts at character 7, so "#FF000080" gives an alpha of 128/255. Digits that
        // are not hexadecimal throw.
        float Channel(int index) =>
            byte.Parse(text.AsSpan(1 + index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.Vector, to.Vector, Maths.Clamp01(t));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's own alpha, so only red, green and blue move.
    /// </summary>
    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>
    /// Clamping keeps a channel from spilling into its neighbour's bits in Packed. Adding a half
    /// rounds to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
