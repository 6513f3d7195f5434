using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Draws laid-out text: first every letter's outline, dropped a little, then the letters over them.</summary>
internal sealed class TextPainter(GL gl, QuadBatch batch)
{
    // In ems. The font is thickened, because the game's type is heavier than the boldest weight at hand.
    private const float Thickening = 0.012f;
    private const float WorldOutline = 0.085f;
    private const float DropPerOutline = 0.55f;

    private readonly GlyphAtlas _atlas = new(gl);
    private readonly TextLayout _layout = new();

    public void Draw(Text3D text)
    {
        _layout.Arrange(text.Value, text.Size, default, wrap: false, shrinkToFit: false);
        Draw(text.Value, text.Transform.DrawMatrix, default, new(0.5f), text.Color, text.OutlineColor, WorldOutline);
    }

    public void Draw(Text text, in UiItem item, in Matrix4x4 matrix)
    {
        var (color, outline) = item.IsGreyed ? (Grey(item.Color), Grey(text.OutlineColor)) : (item.Color, text.OutlineColor);
        _layout.Arrange(text.Value, _layout.SharedSize(text), item.Rect.Size, text.Wraps, shrinkToFit: true);
        Draw(text.Value, matrix, item.Rect, text.Alignment, color, outline, text.OutlineWidth);
    }

    private static Color Grey(Color color)
    {
        var level = Vector4.Dot(color.Vector, new(0.3f, 0.55f, 0.15f, 0));
        return new(level, level, level, color.A);
    }

    /// <param name="alignment">Where in the box the text stands, from (0, 0) at the lower left to (1, 1).</param>
    /// <param name="outline">Its width in ems.</param>
    private void Draw(
        string text, in Matrix4x4 matrix, Rect box, Vector2 alignment, Color color, Color outlineColor, float outline)
    {
        batch.Use(_atlas.Texture, isText: true);
        if (outline > 0 && outlineColor.A > 0)
        {
            // A fading text would show its own outline through its letters, so the outline fades sooner.
            var behind = outlineColor.WithAlpha(outlineColor.A * color.A * color.A);
            var drop = outline * DropPerOutline / 2;
            var dropped = Matrix4x4.CreateTranslation(0, -drop * _layout.Size, 0) * matrix;
            DrawLines(text, dropped, box, alignment, behind, Thickening + outline);
        }

        DrawLines(text, matrix, box, alignment, color, Thickening);
    }

    private void DrawLines(string text, in Matrix4x4 matrix, Rect box, Vector2 alignment, Color color, float spread)
    {
        var (size, packed, edge) = (_layout.Size, QuadBatch.Premultiplied(color), GlyphAtlas.ValueAt(spread));
        var baseline = box.Min.Y + (box.Height - _layout.InkHeight) * alignment.Y + _layout.InkHeight - Typeface.CapHeight * size;
        for (var i = 0; i < _layout.Lines.Count; i++, baseline -= Typeface.LineHeight * size)
        {
            var line = _layout.Lines[i];
            var pen = new Vector2(box.Min.X + (box.Width - line.Width * size) * alignment.X, baseline);
            foreach (var letter in text.AsSpan(line.Start..line.End))
            {
                if (!char.IsWhiteSpace(letter))
                {
                    var glyph = _atlas.Get(letter);
                    batch.Add(matrix, new(pen + glyph.Box.Min * size, pen + glyph.Box.Max * size), glyph.Uv, packed, edge);
                }

                pen.X += Typeface.Advance(letter) * size;
            }
        }
    }
}
