namespace Quorvel.Engine;

/// <summary>One mesh to draw. Lists of them are sorted by ascending <paramref name="Order"/>.</summary>
/// <param name="IsShadowed">It takes shadows and stands where there are any.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 Matrix, bool IsShadowed = false, float Order = 0)
    : IComparable<MeshDraw>
{
    public int CompareTo(MeshDraw other) => Order.CompareTo(other.Order);
}
