namespace Quorvel.Engine;

/// <summary>The space that a projection keeps, without its near side.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _far;

    public Frustum(in Matrix4x4 worldToClip)
    {
        var m = Matrix4x4.Transpose(worldToClip);
        (_left, _right, _bottom, _top, _far) = (m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.W - m.Z);
    }

    /// <summary>Errs towards true for a box that lies just off a corner.</summary>
    public bool Touches(in Bounds box) =>
        Reaches(_left, box) && Reaches(_right, box) && Reaches(_far, box) && Reaches(_bottom, box) && Reaches(_top, box);

    private static bool Reaches(Vector4 plane, in Bounds box)
    {
        var normal = plane.AsVector3();
        return Vector3.Sum(Vector3.MaxNative(normal * box.Min, normal * box.Max)) + plane.W >= 0;
    }
}
