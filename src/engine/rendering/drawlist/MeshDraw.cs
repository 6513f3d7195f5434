namespace Quorvel.Engine;

/// <summary>One mesh to draw. Lists of them are sorted by <see cref="Rank"/>, then by <paramref name="Order"/>.</summary>
/// <param name="IsShadowed">It takes shadows and stands where there are any.</param>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 Matrix, bool IsShadowed = false, float Order = 0)
    : IComparable<MeshDraw>
{
    /// <summary>The sorting layer and sorting order of the renderer.</summary>
    public (string Layer, int Order) Rank { get; init; } = ("", 0);

    public int CompareTo(MeshDraw other) =>
        (string.CompareOrdinal(Rank.Layer, other.Rank.Layer), Rank.Order, Order).CompareTo((0, other.Rank.Order, other.Order));
}
