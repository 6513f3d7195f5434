namespace Quorvel.Engine;

/// <summary>Triangles. One whose corners are a, b, c faces along cross(b - a, c - a).</summary>
public sealed class Mesh : Asset
{
    public Mesh(Vertex[] vertices, int[] indices)
    {
        (Vertices, Indices) = (vertices, indices);
        var first = vertices.Length > 0 ? vertices[0].Position : default;
        Bounds = new(first, first);
        foreach (var vertex in vertices)
        {
            Bounds = Bounds.Enclosing(vertex.Position);
        }
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public Bounds Bounds { get; }
}
