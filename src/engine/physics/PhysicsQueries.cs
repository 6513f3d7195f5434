/*
 * Answers ray, sphere and box queries from the simulation's tree and translates the shapes found
 * into their colliders. Raycast and OverlapSphere begin with Prepare, which stores the layer mask
 * that IsOnMask reads and synchronises the world. Near does neither, so its callers filter the
 * result themselves. The mask and the list of nearby shapes are shared fields, so one query must
 * be done with them before the next begins.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

internal sealed class PhysicsQueries
{
    // A ray exactly on the edge between two triangles slips through. This is parallel to no edge that anyone would draw.
    private static readonly Vector3 Nudge = new(0.0011f, 0.0003f, 0.0007f);

    private readonly PhysicsWorld _world;
    private readonly List<IDynamicTreeProxy> _nearby = [];
    private readonly DynamicTree.RayCastFilterPre _isOnMask;
    private int _mask;

    /// <summary>
    /// One delegate serves every cast, which is why the mask reaches it through a field.
    /// </summary>
    public PhysicsQueries(PhysicsWorld world) => (_world, _isOnMask) = (world, IsOnMask);

    public bool Raycast(Vector3 origin, Vector3 direction, float distance, int mask, out RaycastHit hit)
    {
        hit = default;
        Prepare(mask);
        // The nudged ray is tried only after a miss, and its hit point lies on the moved ray. A
        // zero direction hits nothing.
        return direction != Vector3.Zero
            && (Cast(origin, direction, distance, ref hit) || Cast(origin + Nudge, direction, distance, ref hit));
    }

    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int mask)
    {
        Prepare(mask);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var count = 0;
        foreach (var proxy in Near(new(center - new Vector3(radius), center + new Vector3(radius))))
        {
            // A collider made of several shapes is entered once. The exact test comes last: a
            // shape near a corner of the cube may still miss the sphere.
            if (count < results.Length && IsOnMask(proxy) && !Holds(results[..count], _world.OwnerOf(proxy))
                && Overlap(sphere, JQuaternion.Identity, center, (RigidBodyShape)proxy))
            {
                results[count++] = _world.OwnerOf(proxy);
            }
        }

        return count;
    }

    /// <summary>The shapes whose boxes reach into this one. The list is good until the next query.</summary>
    public List<IDynamicTreeProxy> Near(in JBoundingBox box)
    {
        _nearby.Clear();
        _world.Simulation.DynamicTree.Query(_nearby, box);
        return _nearby;
    }

    public static bool Overlap<T>(in T probe, in JQuaternion rotation, in JVector position, RigidBodyShape shape)
        where T : ISupportMappable =>
        NarrowPhase.Overlap(probe, shape, rotation, shape.RigidBody!.Orientation, position, shape.RigidBody.Position);

    private static bool Holds(ReadOnlySpan<Collider> colliders, Collider wanted) =>
        colliders.IndexOf(wanted, comparer: null) >= 0;

    private void Prepare(int mask)
    {
        _mask = mask;
        _world.Synchronize(mask);
    }

    private bool IsOnMask(IDynamicTreeProxy proxy) => (_mask & 1 << _world.OwnerOf(proxy).SceneObject.Layer) != 0;

    private bool Cast(Vector3 origin, Vector3 direction, float distance, ref RaycastHit hit)
    {
        // A hit from the inside comes with no normal.
        if (!_world.Simulation.DynamicTree.RayCast(
            origin, direction, distance, _isOnMask, static found => found.Normal != JVector.Zero,
            out var proxy, out var normal, out var along))
        {
            return false;
        }

        // The direction has unit length here, so along is also the distance in world units.
        hit = new(_world.OwnerOf(proxy!), origin + direction * along, normal, along);
        return true;
    }
}
