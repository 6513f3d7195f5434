namespace Quorvel.Race;

/// <summary>A rotating obstacle. When it pins something against the road it backs off for a moment and shoves it on.</summary>
public sealed class RotateObject : Component
{
    private const float ReverseTime = 0.2f;
    private const float CheckDistance = 2;
    private const float ShoveImpulse = 5;

    /// <summary>Degrees a physics step.</summary>
    internal float rotateSpeed;

    private bool _move = true;
    private SceneObject? _contact;
    private Routine? _reverse;

    protected override void PhysicsUpdate()
    {
        if (_move)
        {
            Transform.Rotate(Vector3.Forward, rotateSpeed);
        }

        // Something destroyed while in contact never reports the end of its collision.
        _move |= _contact is not { Exists: true } && _reverse is null;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.IsTrigger)
        {
            return;
        }

        _contact = collision.Collider.SceneObject;
        if (Physics.Raycast(collision.Point, -collision.Normal, CheckDistance, RaceMasks.Road))
        {
            _reverse = StartRoutine(Reverse());
            collision.Rigidbody?.AddForce(Vector3.Left * ShoveImpulse, ForceMode.Impulse);
        }
    }

    protected override void OnCollisionExit(Collision collision) => _move = true;

    private IEnumerator<Wait> Reverse()
    {
        _move = false;
        for (float elapsed = 0; elapsed < ReverseTime; elapsed += Time.PhysicsStep)
        {
            Transform.Rotate(Vector3.Forward, -rotateSpeed);
            yield return Wait.PhysicsStep;
        }

        _move = true;
        _reverse = null;
    }
}
