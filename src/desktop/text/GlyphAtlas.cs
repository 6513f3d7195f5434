using Quorvel.Core;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quorvel.Desktop;

/// <summary>One texture of distance fields, filled as letters are first needed. It serves every size and outline.</summary>
internal sealed class GlyphAtlas(GL gl)
{
    /// <summary>The texture's value on a letter's edge. Most of the range lies outside, where the outlines are.</summary>
    private const float EdgeValue = 0.7f;
    private const int PixelsPerEm = 64;
    private const int Margin = 14;
    private const int Size = 2048;

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private int _x, _y, _rowHeight;

    public GlTexture Texture { get; } = new(gl, Size, Size, InternalFormat.R8);

    /// <summary>The value found <paramref name="ems"/> outside a letter's edge, as far as the margin reaches.</summary>
    public static float ValueAt(float ems) => Math.Max(0.08f, EdgeValue * (1 - ems * PixelsPerEm / Margin));

    public Glyph Get(char letter)
    {
        if (!_glyphs.TryGetValue(letter, out var glyph))
        {
            glyph = Add(letter);
            _glyphs[letter] = glyph;
        }

        return glyph;
    }

    private Glyph Add(char letter)
    {
        using var font = Typeface.At(PixelsPerEm);
        using var path = font.GetGlyphPath(font.GetGlyph(letter)) ?? new SKPath();
        var box = SKRectI.Ceiling(path.Bounds, outwards: true);
        box.Inflate(Margin, Margin);
        var (x, y) = Reserve(box.Width, box.Height);
        Texture.Write(Distances(new(path), box), x, y, box.Width, box.Height);

        // Half a texel in from the cell's border, so that filtering never reads a neighbour.
        var lowerLeft = new Vector2(box.Left + 0.5f, 0.5f - box.Bottom);
        var upperRight = new Vector2(box.Right - 0.5f, -0.5f - box.Top);
        return new(
            new(lowerLeft / PixelsPerEm, upperRight / PixelsPerEm),
            new(new Vector2(x + 0.5f, y + box.Height - 0.5f) / Size, new Vector2(x + box.Width - 0.5f, y + 0.5f) / Size));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (_x + width > Size)
        {
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        }

        if (_y + height > Size)
        {
            // Some 700 letters fit, several times what all the languages use. Past that, begin again.
            _glyphs.Clear();
            (_x, _y, _rowHeight) = (0, 0, 0);
        }

        _rowHeight = Math.Max(_rowHeight, height);
        _x += width;
        return (_x - width, _y);
    }

    private static byte[] Distances(Outline outline, SKRectI box)
    {
        var values = new byte[box.Width * box.Height];
        for (var i = 0; i < values.Length; i++)
        {
            var texel = new Vector2(box.Left + i % box.Width + 0.5f, box.Top + i / box.Width + 0.5f);
            values[i] = (byte)Math.Clamp(255 * EdgeValue * (1 - outline.DistanceFrom(texel) / Margin) + 0.5f, 0, 255);
        }

        return values;
    }
}
