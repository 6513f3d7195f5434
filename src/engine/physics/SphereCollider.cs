/*
 * Gives the simulation a sphere built from a centre, a radius and the object's scale.
 */
using Jitter2.Collision.Shapes;

namespace Quorvel.Engine;

/// <summary>Stays round under any scale: the largest axis counts.</summary>
public sealed class SphereCollider : Collider
{
    private const float SmallestRadius = 0.001f;

    private float _radius = 0.5f;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    private protected override Bounds LocalBounds => Bounds.Around(Center, new(Radius * 2));

    /// <summary>
    /// Turning the object changes nothing for a centred sphere, but swings an offset one around.
    /// </summary>
    private protected override bool TurnsWithObject => Center != Vector3.Zero;

    private protected override RigidBodyShape[] CreateShapes(Vector3 scale)
    {
        // A radius of 0.5 under scale (1, 3, 2) gives 1.5; zero or negative results become
        // SmallestRadius.
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return Shifted(new SphereShape(MathF.Max(radius, SmallestRadius)), Center * scale);
    }
}
