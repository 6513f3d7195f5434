/*
 * Turns in place until a racer touches it, then plays its effect, removes itself and launches a
 * projectile at the opponent. Either racer can set it off.
 */
namespace Quorvel.Race;

/// <summary>A pickup that fires a freezing projectile at the other racer.</summary>
public sealed class IceRocket : Component
{
    /// <summary>Seconds for a full turn.</summary>
    internal float _rotateSpeed = 3;
    internal float _flyDuration = 3;
    internal float _flyHeight = 3;
    internal IceRocketProjectile _projectilePrefab = null!;
    internal ParticleSystem _vfx = null!;

    /// <summary>
    /// The turn share is scaled to degrees, so 0.25 gives 90. A larger _rotateSpeed turns more
    /// slowly.
    /// </summary>
    protected override void OnStarted() =>
        Tweener.Run(this, _rotateSpeed, turn => Transform.LocalRotation = Quaternion.Euler(0, 360 * turn, 0)).Looping();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<AgentMovement>() is not { } racer)
        {
            return;
        }

        OneShotEffect.Play(_vfx, Transform.Position);
        SceneObject.Destroy();
        // Without a bot's road there is no one to aim at, and the pickup is simply used up.
        if (Session.Current.AgentLevel is { } botRoad)
        {
            var target = racer.IsBot ? Session.Current.PlayerLevel.Agent : botRoad.Agent;
            Scene.Instantiate(_projectilePrefab, position: Transform.Position, rotation: Quaternion.Identity)
                .Init(target, _flyHeight, _flyDuration);
        }
    }
}
