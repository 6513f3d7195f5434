using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorvel.Engine;

/// <summary>
/// A solid or a trigger that follows its object's pose, scale and layer. It moves with the rigid body on the same
/// object; without one it is scenery, which pushes nothing when it is moved.
/// </summary>
public abstract class Collider : Component
{
    // Turning an object makes its measured scale wobble in the last digits.
    private const float ScaleTolerance = 0.001f;

    [NotCopied]
    private RigidBodyShape[] _shapes = [];

    [NotCopied]
    private RigidBody? _ownBody;

    [NotCopied]
    private bool _isBuilt;

    private Vector3 _builtScale;
    private int _builtLayer;
    private int _seenVersion;

    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>Of two touching colliders the larger value counts.</summary>
    public float Friction { get; set => Reshape(ref field, value); }

    public Rigidbody? AttachedRigidbody => Get<Rigidbody>();

    /// <summary>In world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.WorldMatrix);

    internal ReadOnlySpan<RigidBodyShape> Shapes => _shapes;

    /// <summary>The live rigid body that the shapes hang on.</summary>
    [field: NotCopied]
    internal Rigidbody? Carrier { get; private set; }

    internal bool IsSolid => !IsTrigger && Carrier?.DetectCollisions != false;

    private protected abstract Bounds LocalBounds { get; }

    /// <summary>False for a shape that is the same however it is turned, which makes spinning it free.</summary>
    private protected virtual bool TurnsWithObject => true;

    protected override void OnEnabled() => Physics.World.Colliders.Add(this);

    protected override void OnDisabled()
    {
        TakeDown();
        Physics.World.Colliders.Remove(this);
    }

    /// <summary>Brings the simulation's picture of this collider up to date.</summary>
    internal void Synchronize()
    {
        var transform = Transform;
        if (_isBuilt && _seenVersion == transform.Version && _builtLayer == SceneObject.Layer)
        {
            return;
        }

        _seenVersion = transform.Version;
        var scale = transform.WorldScale;
        if (!_isBuilt || _builtLayer != SceneObject.Layer || Vector3.Distance(scale, _builtScale) > ScaleTolerance)
        {
            TakeDown();
            Build(scale);
        }
        else if (_ownBody is not null)
        {
            Place(_ownBody);
        }
    }

    /// <summary>Takes the shapes out of the simulation, with their contacts, until the next synchronisation.</summary>
    internal void TakeDown()
    {
        if (!_isBuilt)
        {
            return;
        }

        var world = Physics.World;
        world.Forget(_shapes);
        Carrier?.Unmount(this);
        if (_ownBody is not null)
        {
            world.Simulation.Remove(_ownBody);
        }

        (_isBuilt, _shapes, _ownBody, Carrier) = (false, [], null, null);
    }

    private protected abstract RigidBodyShape[] CreateShapes(Vector3 scale);

    private protected static RigidBodyShape[] Shifted(RigidBodyShape shape, Vector3 offset) =>
        [offset == Vector3.Zero ? shape : new TransformedShape(shape, offset)];

    private protected void Reshape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            TakeDown();
        }
    }

    private void Build(Vector3 scale)
    {
        var world = Physics.World;
        (_isBuilt, _builtScale, _builtLayer, _shapes) = (true, scale, SceneObject.Layer, CreateShapes(scale));
        world.Remember(_shapes, this);
        if (AttachedRigidbody is { IsSimulated: true } carrier)
        {
            Carrier = carrier;
            carrier.Mount(this);
            return;
        }

        _ownBody = world.Simulation.CreateRigidBody();
        _ownBody.MotionType = MotionType.Static;
        _ownBody.Friction = Friction;
        Place(_ownBody);
        _ownBody.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
    }

    private void Place(RigidBody body)
    {
        if ((Vector3)body.Position != Transform.Position)
        {
            body.Position = Transform.Position;
        }

        if (TurnsWithObject && (Quaternion)body.Orientation != Transform.Rotation)
        {
            body.Orientation = Transform.Rotation;
        }
    }
}
