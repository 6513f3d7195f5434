/*
 * Sends a freezing shot along a curve that bends after a moving target. Init takes the launch
 * point from the current position and starts a tween, which feeds its progress to Fly and then
 * hands over to Freeze. If the target stops existing in flight, Fly removes the rocket instead.
 */
namespace Quorvel.Race;

/// <summary>Flies in an arc, homing on a racer, and freezes it. It belongs to no road, so it may outlive its race.</summary>
public sealed class IceRocketProjectile : Component
{
    internal ParticleSystem _vfx = null!;

    private float _flyDuration;
    private float _flyHeight;
    private Vector3 _startPos;
    private AgentMovement _target = null!;
    private Tweener? _flight;

    public void Init(AgentMovement target, float flyHeight, float flyDuration)
    {
        _startPos = Transform.Position;
        _flyDuration = flyDuration;
        _flyHeight = flyHeight;
        _target = target;
        _flight = MoveToCounter().Then(Freeze);
    }

    public Tweener MoveToCounter() => Tweener.Run(this, _flyDuration, Fly);

    public Vector3 LerpBallisticTrajectoryUnclamped(Vector3 start, Vector3 finish, float t)
    {
        // The curve bends towards this point without reaching it. With both ends at Y 0 and
        // _flyHeight 4, t = 0.5 gives Y 2.
        var apex = ((start + finish) / 2) with { Y = start.Y + _flyHeight };
        return Vector3.Lerp(Vector3.Lerp(start, apex, t), Vector3.Lerp(apex, finish, t), t);
    }

    /// <summary>Bursts, and freezes the target unless a racer has arrived meanwhile.</summary>
    public void Freeze()
    {
        OneShotEffect.Play(_vfx, Transform.Position);
        SceneObject.Destroy();

        var race = Session.Current;
        // With no AgentLevel the second comparison is false, so nothing is frozen.
        if (race.PlayerLevel.CalculateCurrentProgress() < 1 && race.AgentLevel?.CalculateCurrentProgress() < 1)
        {
            _target.FreezeAgent();
        }
    }

    private void Fly(float t)
    {
        if (!_target.Exists)
        {
            _flight?.Stop();
            SceneObject.Destroy();
            return;
        }

        var next = LerpBallisticTrajectoryUnclamped(_startPos, _target.Transform.DrawPosition, t);
        // A step that goes nowhere gives LookAt no direction to face.
        if (next != Transform.Position)
        {
            Transform.LookAt(next);
            Transform.Position = next;
        }
    }
}
