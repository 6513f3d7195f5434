namespace Quorvel.Race;

/// <summary>A light prop that is weightless until it is touched, and that the player knocks out of the world.</summary>
public sealed class DisableColliderOnCollide : Component
{
    private const float KnockImpulse = 0.1f;
    private const float LifetimeAfterKnock = 5;

    private Collider _collider = null!;
    private Rigidbody _rigidbody = null!;

    protected override void OnCreated()
    {
        _collider = Require<Collider>();
        _rigidbody = Require<Rigidbody>();
        _rigidbody.UseGravity = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        _rigidbody.UseGravity = true;
        if (collision.Collider.SceneObject.Tag == RacerTags.Player)
        {
            _rigidbody.AddForce(Vector3.Up * KnockImpulse, ForceMode.Impulse);
            _collider.Enabled = false;
            SceneObject.Destroy(LifetimeAfterKnock);
        }
    }
}
