/*
 * Gives a collider the form of a box, whose built shape is dropped whenever its centre or size
 * changes.
 */
using Jitter2.Collision.Shapes;

namespace Quorvel.Engine;

public sealed class BoxCollider : Collider
{
    private const float ThinnestSide = 0.001f;

    private Vector3 _size = Vector3.One;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    private protected override Bounds LocalBounds => Bounds.Around(Center, Size);

    /// <summary>
    /// Scale comes first, so a side of zero or below ends up 0.001 thick.
    /// </summary>
    private protected override RigidBodyShape[] CreateShapes(Vector3 scale) =>
        Shifted(new BoxShape(Vector3.Max(Size * scale, new(ThinnestSide))), Center * scale);
}
