namespace Quorvel.Race;

/// <summary>Bursts on the racer that touches it, and freezes it.</summary>
public sealed class IceObstacle : Component
{
    internal ParticleSystem _vfx = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<AgentMovement>() is { } racer)
        {
            OneShotEffect.Play(_vfx, Transform.Position);
            SceneObject.Destroy();
            racer.FreezeAgent();
        }
    }
}
