using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>
/// Keeps sliding bodies from catching on the edges of triangles. The library's filter knows the edges inside one mesh;
/// where two meshes butt together, a contact with the open edge would stop a body dead.
/// </summary>
internal sealed class SeamFilter : INarrowPhaseFilter
{
    private const float CosineOf45Degrees = 0.7f;

    private readonly TriangleEdgeCollisionFilter _innerEdges = new();

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB,
        ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        _innerEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)
        && !CatchesOpenEdge(shapeA, normal)
        && !CatchesOpenEdge(shapeB, -normal);

    private static bool CatchesOpenEdge(RigidBodyShape shape, JVector outwards)
    {
        if (shape is not TriangleShape { Mesh: var mesh, Index: var index })
        {
            return false;
        }

        ref readonly var triangle = ref mesh.Indices[index];
        var hasOpenEdge = triangle.NeighborA < 0 || triangle.NeighborB < 0 || triangle.NeighborC < 0;
        var face = JVector.Transform(triangle.Normal, shape.RigidBody!.Orientation);
        return hasOpenEdge && JVector.Dot(face, outwards) < CosineOf45Degrees;
    }
}
