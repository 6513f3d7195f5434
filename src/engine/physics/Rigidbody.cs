namespace Quorvel.Engine;

/// <summary>
/// Lets the simulation move its object, about the object's origin. Setting the transform puts a free body in another
/// place; a kinematic one travels there in the next step and pushes what is in its way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    // In seconds; longer than a frame at 30 a second.
    private const float RotationHold = 0.05f;

    private float _rotationHeldFor;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _torque;
    private Vector3 _angularImpulse;
    private float _mass = 1;
    private bool _detectCollisions = true;

    /// <summary>Always zero on a kinematic body.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = IsKinematic ? default : value * FreeAxes(RigidbodyConstraints.FreezePositionX);
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = IsKinematic ? default : value * FreeAxes(RigidbodyConstraints.FreezeRotationX);
    }

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            _hasRightMass = false;
        }
    }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Moved by its transform alone. Switching it on brings the body to rest.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                _velocity = _angularVelocity = _force = _torque = _angularImpulse = default;
            }
        }
    }

    /// <summary>While off, the body passes through solids, but still sets off triggers.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            _detectCollisions = value;
            _body?.ClearContactCache();
        }
    }

    /// <summary>
    /// Turns the body and holds it so for a moment. Were contacts free to turn it back, a body that is turned in every
    /// frame would never be pushed away, and would worm its way through what it leans on.
    /// </summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = Quaternion.Normalize(rotation);
        _rotationHeldFor = RotationHold;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
        {
            Velocity += force / Mass;
        }
        else if (!IsKinematic)
        {
            _force += mode == ForceMode.Acceleration ? force * Mass : force;
        }
    }

    /// <summary>Shows in <see cref="AngularVelocity"/> only after the next step, in any mode.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
        {
            return;
        }

        if (mode == ForceMode.Impulse)
        {
            _angularImpulse += torque;
        }
        else
        {
            _torque += mode == ForceMode.Acceleration ? torque * Mass : torque;
        }
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="center"/>, less and less up to <paramref name="radius"/>, and as if
    /// the blast lay <paramref name="upwards"/> lower.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwards = 0, ForceMode mode = ForceMode.Force)
    {
        var away = Position - center;
        var strength = force * (1 - Maths.InverseLerp(0, radius, away.Length()));
        AddForce((away + Vector3.Up * upwards).Normalized * strength, mode);
    }

    /// <summary>1 for each free axis and 0 for each frozen one, of the three flags from <paramref name="x"/> on.</summary>
    private Vector3 FreeAxes(RigidbodyConstraints x)
    {
        var frozen = (int)Constraints / (int)x;
        return new(~frozen & 1, ~frozen >> 1 & 1, ~frozen >> 2 & 1);
    }
}
