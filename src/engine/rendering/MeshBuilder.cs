namespace Quorvel.Engine;

/// <summary>Builds a flat-shaded, vertex-coloured mesh from faces and solids.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _frame = Matrix4x4.Identity;
    private bool _isMirrored;

    public bool IsEmpty => _indices.Count == 0;

    public Mesh Build(string name = "") => new([.. _vertices], [.. _indices]) { Name = name };

    /// <summary>
    /// Moves, turns and scales what is added until the result is disposed. Frames nest; a negative scale mirrors.
    /// </summary>
    public Frame At(Vector3 position, Vector3 euler = default, Vector3? scale = null) => At(
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler))
        * Matrix4x4.CreateTranslation(position));

    public Frame At(Matrix4x4 matrix)
    {
        var outer = new Frame(this, _frame);
        SetFrame(matrix * _frame);
        return outer;
    }

    /// <summary>Adds something twice: as given, and mirrored across z = 0.</summary>
    public MeshBuilder Mirrored(Action add)
    {
        add();
        using var mirror = At(default, scale: new(1, 1, -1));
        add();
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Face([a, b, c], color);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => Face([a, b, c, d], color);

    /// <summary>A convex polygon, seen from the side on which its corners run clockwise.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color color, ReadOnlySpan<Vector2> uvs = default) =>
        Face(corners, [color], uvs);

    /// <summary>A convex polygon with one colour, or one for each corner.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> colors, ReadOnlySpan<Vector2> uvs = default)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            placed[i] = Vector3.Transform(corners[i], _frame);
        }

        var area = AreaVector(placed);
        if (area == Vector3.Zero)
        {
            return this;
        }

        var normal = Vector3.Normalize(_isMirrored ? -area : area);
        var first = _vertices.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            _vertices.Add(new(placed[i], normal, colors[i % colors.Length].Packed, uvs.IsEmpty ? default : uvs[i]));
        }

        for (var i = 2; i < placed.Length; i++)
        {
            AddIndices(first, first + i - 1, first + i);
        }

        return this;
    }

    /// <summary>Copies a finished mesh in: many things that never move are cheaper to draw as one.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        Matrix4x4.Invert(_frame, out var inverse);
        var normalFrame = Matrix4x4.Transpose(inverse);
        var first = _vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            _vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, _frame),
                Normal = Vector3.TransformNormal(vertex.Normal, normalFrame).Normalized,
            });
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            AddIndices(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        }

        return this;
    }

    private static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        return sum;
    }

    private void AddIndices(int a, int b, int c) => _indices.AddRange(a, _isMirrored ? c : b, _isMirrored ? b : c);

    private void SetFrame(Matrix4x4 frame) => (_frame, _isMirrored) = (frame, frame.GetDeterminant() < 0);

    /// <summary>Goes back to the enclosing frame when disposed.</summary>
    public readonly struct Frame(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.SetFrame(outer);
    }
}
