/*
 * Stores the resting poses of the rigid bodies under _view and keeps them hidden until
 * MakeExplosion releases them. From then on Update shrinks them each frame and destroys the object
 * when the time is up. Both sides share _isExplosionState, which starts the countdown in Update
 * and makes a repeated MakeExplosion do nothing.
 */
namespace Quorvel.Race;

/// <summary>The shattering ice cube: its pieces fly apart, shrink to nothing, and it is gone.</summary>
public sealed class ChildForcer : Component
{
    private const float TIME_FOR_FORCE = 0.75f;
    private const int MinImpulse = 15;
    private const int MaxImpulse = 19;
    private const float BlastRadius = 10;
    private const float BlastLift = 1;
    private const float SpinImpulse = 230;
    private const float StartScale = 0.5f;

    internal SceneObject _view = null!;
    internal ParticleSystem _explosion = null!;

    private (Rigidbody Body, Vector3 Position, Quaternion Rotation)[] _pieces = [];
    private bool _isExplosionState;
    private float _currentForceTime;

    public void MakeExplosion()
    {
        if (_isExplosionState)
        {
            return;
        }

        _isExplosionState = true;
        _explosion.Play();
        // One unit below the middle, so pieces level with the middle are thrown upwards as well as
        // outwards.
        var centre = Transform.Position + Vector3.Down;
        foreach (var (body, _, _) in _pieces)
        {
            body.SceneObject.SetActive(true);
            // A kinematic body does not respond to forces, so this has to come before the
            // impulses.
            body.IsKinematic = false;
            body.AddExplosionForce(Rng.Range(MinImpulse, MaxImpulse + 1), centre, BlastRadius, BlastLift, ForceMode.Impulse);
            body.AddTorque(Rng.InsideUnitSphere * SpinImpulse, ForceMode.Impulse);
        }
    }

    public void SetDefaultStateForChildren()
    {
        foreach (var (body, position, rotation) in _pieces)
        {
            body.Transform.LocalPosition = position;
            body.Transform.LocalRotation = rotation;
            body.IsKinematic = true;
            body.SceneObject.SetActive(false);
        }
    }

    public void LerpChildScales(float min, float max, float t)
    {
        foreach (var (body, _, _) in _pieces)
        {
            body.Transform.LocalScale = new Vector3(Maths.Lerp(min, max, t));
        }
    }

    protected override void OnCreated()
    {
        // Pieces that start out inactive have to be found too, or they would never be released.
        var bodies = _view.GetAllInChildren<Rigidbody>(includeInactive: true);
        _pieces = [.. bodies.Select(body => (body, body.Transform.LocalPosition, body.Transform.LocalRotation))];
        SetDefaultStateForChildren();
    }

    protected override void Update()
    {
        if (!_isExplosionState)
        {
            return;
        }

        _currentForceTime += Time.Delta;
        // Halfway, at 0.375 seconds, t is 0.5 and the scale 0.25. The first frame sets pieces to
        // about 0.5, whatever scale they had.
        LerpChildScales(StartScale, 0, _currentForceTime / TIME_FOR_FORCE);
        if (_currentForceTime > TIME_FOR_FORCE)
        {
            _currentForceTime = 0;
            _isExplosionState = false;
            SceneObject.Destroy();
        }
    }
}
