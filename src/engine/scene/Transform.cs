namespace Quorvel.Engine;

/// <summary>Where an object is, and its place in the tree.</summary>
public partial class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private Quaternion _rotation;
    private int _version;

    // When a transform is stale, so are all its descendants.
    private bool _isStale = true;

    internal Transform()
    {
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => Fresh()._world.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The length in the world of each local axis.</summary>
    public Vector3 WorldScale =>
        new(WorldMatrix.X.AsVector3().Length(), _world.Y.AsVector3().Length(), _world.Z.AsVector3().Length());

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * (Matrix4x4.CreateFromQuaternion(_localRotation) with { Translation = LocalPosition });

    public Matrix4x4 WorldMatrix => Fresh()._world;

    /// <summary>Changes whenever the world pose may have, also through a parent.</summary>
    public int Version => Fresh()._version;

    /// <summary>The world matrix as drawn: between two physics steps on and under a moving body.</summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.DrawOffset is { } offset)
                {
                    return WorldMatrix * offset;
                }
            }

            return WorldMatrix;
        }
    }

    public Vector3 DrawPosition => DrawMatrix.Translation;

    /// <summary>Takes this object and its descendants from their simulated pose to the drawn one, in world space.</summary>
    internal Matrix4x4? DrawOffset { get; set; }

    /// <summary>Turns about an axis of the object's own.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.AngleAxis(degrees, localAxis));

    public void LookAt(Vector3 point) => Forward = point - Position;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undone one parent at a time: inverting the matrix loses precision far from the origin and at UI scale.
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        var scaled = Quaternion.Conjugate(_localRotation) * (inParent - LocalPosition);
        return Divide(scaled, _localScale);
    }

    public override string ToString() => SceneObject.Name;

    internal virtual Transform CopyPose() =>
        new() { _localPosition = _localPosition, _localRotation = _localRotation, _localScale = _localScale };

    private protected void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkStale();
        }
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void MarkStale()
    {
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        foreach (var child in _children)
        {
            child.MarkStale();
        }
    }

    private Transform Fresh()
    {
        if (_isStale)
        {
            _world = LocalMatrix;
            _rotation = _localRotation;
            if (Parent is not null)
            {
                _world *= Parent.WorldMatrix;
                _rotation = Parent._rotation * _localRotation;
            }

            _isStale = false;
            _version++;
        }

        return this;
    }
}
