namespace Quorvel.Race;

/// <summary>Hurts a racer at a steady rate for as long as it is inside the hazard's trigger or touches its surface.</summary>
public abstract class BurningHazard : Component
{
    protected abstract float DamagePerSecond { get; }

    protected override void OnTriggerStay(Collider other) => Burn(other, other.Bounds.ClosestPoint(other.Transform.Position));

    protected override void OnCollisionStay(Collision collision) => Burn(collision.Collider, collision.Point);

    private void Burn(Collider victim, Vector3 point) =>
        victim.Get<AgentMovement>()?.Health.ApplyDamage(new(point, DamagePerSecond * Time.PhysicsStep, DamageType.Lava));
}
