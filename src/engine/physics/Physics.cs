namespace Quorvel.Engine;

/// <summary>Queries and settings of the simulation. Queries find triggers as well as solids.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    internal static PhysicsWorld World => Stage.Current.System<PhysicsWorld>();

    /// <summary>Says whether two layers collide with and trigger each other. At first all do.</summary>
    public static void SetLayersMeet(int first, int second, bool meet) => World.Matrix.Set(first, second, meet);

    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, int mask = Layers.All) =>
        Raycast(origin, direction, out _, distance, mask);

    /// <summary>The nearest hit. A ray passes through the back of a mesh and out of a collider that it starts in.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float distance, int mask = Layers.All) =>
        World.Queries.Raycast(origin, direction.Normalized, distance, mask, out hit);

    /// <summary>Fills <paramref name="results"/> with as many colliders in the sphere as fit, and returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int mask = Layers.All) =>
        World.Queries.OverlapSphere(center, radius, results, mask);
}
