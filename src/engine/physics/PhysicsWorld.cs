/*
 * Runs one stage's simulation and ties the library's shapes back to the colliders that own them.
 * Step takes in what the game did to colliders and bodies, lets the library move the bodies,
 * writes the results back and only then has contacts reported. During the library's step it calls
 * Filter on pairs of shapes, which looks up both owners in the map that Remember and Forget keep.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Quorvel.Engine;

/// <summary>One stage's simulation, and the live bodies and colliders that it mirrors.</summary>
internal sealed class PhysicsWorld : IBroadPhaseFilter, IDisposable
{
    /// <summary>
    /// Keyed by ShapeId. OwnerOf throws for an id that is not here, so a shape must be remembered
    /// before the simulation can pair it.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _owners = [];
    private readonly ContactTracker _contacts;

    public PhysicsWorld()
    {
        Simulation = new()
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = false,
            BroadPhaseFilter = this,
            NarrowPhaseFilter = new SeamFilter(),
        };
        Queries = new(this);
        _contacts = new(this);
    }

    public World Simulation { get; }
    public PhysicsQueries Queries { get; }
    public LayerMatrix Matrix { get; } = new();
    public List<Rigidbody> Bodies { get; } = [];
    public List<Collider> Colliders { get; } = [];
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public Collider OwnerOf(ulong shapeId) => _owners[shapeId];

    public Collider OwnerOf(IDynamicTreeProxy shape) => OwnerOf(((Shape)shape).ShapeId);

    public void Remember(RigidBodyShape[] shapes, Collider owner)
    {
        foreach (var shape in shapes)
        {
            _owners[shape.ShapeId] = owner;
        }
    }

    public void Forget(RigidBodyShape[] shapes)
    {
        foreach (var shape in shapes)
        {
            _owners.Remove(shape.ShapeId);
        }
    }

    /// <summary>Catches up with what the game did to the colliders on some layers.</summary>
    public void Synchronize(int mask)
    {
        foreach (var collider in Colliders)
        {
            if ((mask & 1 << collider.SceneObject.Layer) != 0)
            {
                collider.Synchronize();
                collider.Carrier?.Synchronize();
            }
        }
    }

    public void Step(float seconds)
    {
        Synchronize(Layers.All);
        // Synchronize reaches bodies only through colliders, so a body without any catches up
        // here, before BeginStep takes its last pose as the starting one.
        foreach (var body in Bodies)
        {
            body.Synchronize();
            body.BeginStep(seconds, Gravity);
        }

        Simulation.Step(seconds, multiThread: false);
        foreach (var body in Bodies)
        {
            body.EndStep();
        }

        _contacts.Report();
    }

    public void Interpolate(float fraction)
    {
        foreach (var body in Bodies)
        {
            body.Interpolate(fraction);
        }
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (first, second) = (OwnerOf(proxyA), OwnerOf(proxyB));
        // False drops the pair before the narrow phase, so no contact arises unless both are solid
        // and the matrix lets them meet.
        return first.IsSolid && second.IsSolid && Matrix.Meet(first, second);
    }

    public void Dispose() => Simulation.Dispose();
}
