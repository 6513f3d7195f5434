using System.Runtime.InteropServices;
using Quorvel.Core;
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Gathers flat, textured rectangles and draws each run that shares a texture at once.</summary>
internal sealed class QuadBatch(GL gl)
{
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private readonly ShaderProgram _pictures = new(gl, "quad");
    private readonly ShaderProgram _glyphs = new(gl, "quad", "GLYPHS");
    private readonly ShaderProgram _withEffects = new(gl, "quad", "EFFECTS");
    private readonly GlMesh _mesh = new(gl);
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private GlTexture? _texture;
    private bool _isText;
    private QuadEffects _effects;

    /// <summary>The colour as the blending takes it. One that adds to what is behind has no alpha.</summary>
    public static uint Premultiplied(Color color, bool adds = false) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, adds ? 0 : color.A).Packed;

    public void Use(GlTexture texture, bool isText = false, QuadEffects effects = default)
    {
        if (texture != _texture || effects != _effects)
        {
            Flush();
            (_texture, _isText, _effects) = (texture, isText, effects);
        }
    }

    /// <summary>
    /// A rectangle of the matrix's x-y plane. The corners of <paramref name="uv"/> go with those of the rectangle.
    /// </summary>
    /// <param name="edge">For a glyph, the atlas value at which its edge is drawn.</param>
    /// <param name="share">For effects, the part of the whole image that this rectangle is.</param>
    public void Add(in Matrix4x4 matrix, Rect rect, Rect uv, uint color, float edge = 0, Rect share = default)
    {
        var first = _vertices.Count;
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        foreach (var corner in Corners)
        {
            var position = Vector3.Transform(new(rect.PointAt(corner), 0), matrix);
            _vertices.Add(new(position, new(share.PointAt(corner), edge), color, uv.PointAt(corner)));
        }
    }

    public void Flush()
    {
        if (_indices.Count > 0)
        {
            UseProgram();
            _texture!.Bind();
            _mesh.Write(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices), BufferUsageARB.StreamDraw);
            _mesh.Draw();
        }

        _vertices.Clear();
        _indices.Clear();
    }

    private void UseProgram()
    {
        if (_effects == default)
        {
            (_isText ? _glyphs : _pictures).Use();
            return;
        }

        _withEffects.Use();
        _effects.Apply(_withEffects);
    }
}
