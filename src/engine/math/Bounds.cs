/*
 * Box arithmetic on two corners, where each operation returns a new box; Rect borrows Transformed
 * by passing a flat box.
 */
namespace Quorvel.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Enclosing(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Enclosing(Vector3 point) => Enclosing(new Bounds(point, point));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The smallest axis-aligned box round this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // Each matrix row is where one box axis lands, so summing absolute rows scaled by size
        // gives the new extent. A quarter turn about z makes size (2, 4, 6) into (4, 2, 6).
        var size = Size;
        return Around(
            Vector3.Transform(Center, m),
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * size.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * size.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * size.Z);
    }
}
