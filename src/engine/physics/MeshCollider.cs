using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>One-sided triangles, for scenery. Corners in the same place are welded, so that bodies slide across.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>When not set, the mesh of the object's renderer serves.</summary>
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    private Mesh? Source => Mesh ?? Get<MeshRenderer>()?.Mesh;

    private protected override Bounds LocalBounds => Source?.Bounds ?? default;

    private protected override RigidBodyShape[] CreateShapes(Vector3 scale)
    {
        if (Source is not { Indices.Length: > 0 } mesh)
        {
            return [];
        }

        var corners = Array.ConvertAll(mesh.Vertices, vertex => (JVector)(vertex.Position * scale));
        return [.. TriangleShape.CreateAllShapes(new TriangleMesh(corners, mesh.Indices, ignoreDegenerated: true))];
    }
}
