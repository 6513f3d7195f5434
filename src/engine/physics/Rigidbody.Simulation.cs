/*
 * Carries a body's state between its transform and the library's body. In each step Synchronize
 * takes in outside moves, BeginStep sets velocities, the world steps, and EndStep reads the
 * outcome back; Interpolate may then run for each drawn frame. The poses _before and _after
 * bracket the last step: they reveal outside moves and give the two ends for drawing.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

public sealed partial class Rigidbody
{
    // A kinematic body that is moved further than this between two steps was put there; travelling, it would bat others away.
    private const float LongestTravel = 2;

    [NotCopied]
    private readonly List<Collider> _colliders = [];

    [NotCopied]
    private RigidBody? _body;

    /// <summary>
    /// Cleared by whatever changes the mass or the shapes, so that Configure sets mass and inertia
    /// once before the next step, however many shapes were mounted.
    /// </summary>
    private bool _hasRightMass;
    private (Vector3 Position, Quaternion Rotation) _before;
    private (Vector3 Position, Quaternion Rotation) _after;

    internal bool IsSimulated => _body is not null;
    internal List<Collider> Colliders => _colliders;
    internal RigidBody Body => _body!;

    protected override void OnEnabled()
    {
        _body = Physics.World.Simulation.CreateRigidBody();
        // Accelerate adds gravity itself; left on, it would count twice.
        _body.AffectedByGravity = false;
        _body.EnableCcd = true;
        (_body.Position, _body.Orientation) = _before = _after = (Position, Rotation);
        _hasRightMass = false;
        Physics.World.Bodies.Add(this);
        TakeDownColliders();
    }

    protected override void OnDisabled()
    {
        // Must come before _body is cleared, since Unmount takes shapes off Body.
        TakeDownColliders();
        Physics.World.Bodies.Remove(this);
        Physics.World.Simulation.Remove(Body);
        _body = null;
        Transform.DrawOffset = null;
    }

    internal void Mount(Collider collider)
    {
        _colliders.Add(collider);
        foreach (var shape in collider.Shapes)
        {
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        // Friction belongs to the whole body, so the collider mounted last decides it.
        Body.Friction = collider.Friction;
        _hasRightMass = false;
    }

    internal void Unmount(Collider collider)
    {
        _colliders.Remove(collider);
        foreach (var shape in collider.Shapes)
        {
            Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        _hasRightMass = false;
    }

    /// <summary>Takes over what was done to the transform since the last step, except for a kinematic body's travel.</summary>
    internal void Synchronize()
    {
        var (position, rotation) = (Position, Rotation);
        // A kinematic move of 1.5 is left for Travel to cover in the step; one of 3 falls through
        // and is placed at once.
        if (IsKinematic && Vector3.Distance(position, _after.Position) <= LongestTravel)
        {
            return;
        }

        if (position != _after.Position)
        {
            // Moving _before along with _after keeps Interpolate from sweeping the picture across
            // the jump. Position and rotation are handled apart, so turning a body leaves the
            // smoothing of its position alone.
            Body.Position = _before.Position = _after.Position = position;
        }

        if (rotation != _after.Rotation)
        {
            Body.Orientation = _before.Rotation = _after.Rotation = rotation;
        }
    }

    internal void BeginStep(float seconds, Vector3 gravity)
    {
        // Comes first because Accelerate needs the right inertia, and Travel measures from the
        // pose that a change of motion type resets. The hold is counted down afterwards: at 0.02 s
        // a step, a hold of 0.05 s locks rotation for three steps.
        Configure();
        _rotationHeldFor -= seconds;
        _before = _after;
        if (IsKinematic)
        {
            Travel(seconds);
        }
        else
        {
            Accelerate(seconds, UseGravity ? gravity : default);
        }
    }

    internal void EndStep()
    {
        if (!IsKinematic)
        {
            (_velocity, _angularVelocity) = (Body.Velocity, Body.AngularVelocity);
            (Transform.Position, Transform.Rotation) = (Body.Position, Body.Orientation);
        }

        // Read back from the transform, so that Synchronize later compares like with like. A
        // kinematic body's transform stays as the game set it.
        _after = (Position, Rotation);
    }

    internal void Interpolate(float fraction)
    {
        // Without movement, or once the position was changed after the step, the object is drawn
        // just where its transform is.
        if (_before == _after || _after.Position != Position)
        {
            Transform.DrawOffset = null;
            return;
        }

        var rotation = Quaternion.Slerp(_before.Rotation, _after.Rotation, fraction);
        // Undoes the final pose, then applies the blended one: going from x = 0 to 4, a fraction
        // of 0.25 shifts the drawing by -3, to x = 1.
        Transform.DrawOffset = Matrix4x4.CreateTranslation(-_after.Position)
            * Matrix4x4.CreateFromQuaternion(rotation * Quaternion.Inverse(_after.Rotation))
            * Matrix4x4.CreateTranslation(Vector3.Lerp(_before.Position, _after.Position, fraction));
    }

    private void TakeDownColliders()
    {
        foreach (var collider in SceneObject.Components.OfType<Collider>())
        {
            collider.TakeDown();
        }
    }

    private void Configure()
    {
        var type = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != type)
        {
            Body.MotionType = type;
            (Body.Position, Body.Orientation) = _after;
        }

        // The two sets of flags name the same axes in the same order.
        var locked = (MotionAxes)Constraints | (_rotationHeldFor > 0 ? MotionAxes.Angular : MotionAxes.None);
        // A kinematic body ignores constraints and holds, or it could not reach its transform.
        var allowed = IsKinematic ? MotionAxes.All : MotionAxes.All & ~locked;
        if (Body.AllowedMotion != allowed)
        {
            Body.AllowedMotion = allowed;
        }

        if (!_hasRightMass)
        {
            Body.SetMassInertia(Mass);
            _hasRightMass = true;
        }
    }

    // The library applies its own forces and gravity a step late, and its damping per step instead of per second.
    private void Accelerate(float seconds, Vector3 gravity)
    {
        JVector twist = _angularImpulse + _torque * seconds;
        // A force of 10 on a mass of 2 adds 0.1 to the speed in a step of 0.02 s.
        Body.Velocity = _velocity + (gravity + _force / Mass) * seconds;
        Body.AngularVelocity = _angularVelocity + (Vector3)JVector.Transform(twist, Body.Data.InverseInertiaWorld);
        // Clamped because damping is the share lost in one step: a Drag of 0.5 gives 0.01 at 0.02
        // s, and a huge one stops at 1.
        Body.Damping = (Maths.Clamp01(Drag * seconds), Maths.Clamp01(AngularDrag * seconds));
        // Forces last for one step only; a lasting push must be added again for each.
        _force = _torque = _angularImpulse = default;
    }

    // Aims from where the simulation has the body, so that rounding never adds up.
    private void Travel(float seconds)
    {
        var turn = Rotation * Quaternion.Inverse(Body.Orientation);
        // For a small turn, the vector part is about half the angle along the axis. Since q and -q
        // are the same rotation, the sign of W picks the shorter way round.
        var halfAngles = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(1, turn.W);
        // Any damping would make the body fall short of its transform.
        Body.Damping = (0, 0);
        Body.Velocity = (Position - (Vector3)Body.Position) / seconds;
        Body.AngularVelocity = halfAngles * 2 / seconds;
    }
}
