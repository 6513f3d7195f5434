/*
 * Flies the racer by steering its velocity directly. Each step looks for road ahead, and overhead
 * if the way is blocked, then picks an attitude, a speed and a heading from the two answers. The
 * base's speed cap follows. Setup must come before Init, which reads the config and the body.
 */
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>The air form. It uses no forces, but eases its velocity towards a climb that steepens before an obstacle.</summary>
public sealed class Plane : AgentBehaviour
{
    private const float StuckSpeedShare = 0.3f;
    private const float WaterSpeedShare = 0.5f;
    private const float SpeedUpTolerance = 0.5f;

    private static readonly Vector3 FreeFlight = new(-1, 0.5f, 0);

    private PlaneBehaviourConfig _config = null!;
    private float _currentSpeed;
    private bool _isStuck;
    private bool _isForward;
    private Routine? _rotation;
    private Quaternion _targetRotation;

    public override void Init()
    {
        _currentSpeed = Rigidbody.Velocity.Length();
        _targetRotation = Pitch(_config.planeZAngle);
        Effects?.PlayWindGroundEffects(!IsInWater);
        Effects?.PlayMovingEffects(false);
        _rotation = null;
    }

    public IEnumerator<Wait> SpeedUp()
    {
        var target = MaxSpeed;
        while (MathF.Abs(target - _currentSpeed) > SpeedUpTolerance)
        {
            _currentSpeed = Maths.Lerp(_currentSpeed, target, Time.Delta);
            yield return Wait.Frame;
        }

        _currentSpeed = target;
    }

    protected override void SetConfig(BehaviourConfig config) => _config = (config as PlaneBehaviourConfig)!;

    protected override void ToggleWater() => Effects?.PlayWindGroundEffects(!IsInWater);

    protected override void MovementUpdate()
    {
        _isForward = !RoadWithin(FreeFlight.Normalized, _config.distanceCheckObstaclesForward);
        // Stuck means blocked both ahead and above; the upward ray is cast only when the way ahead
        // is closed.
        _isStuck = !_isForward && RoadWithin(Vector3.Up, _config.distanceCheckObstaclesUp);

        if (_rotation is not { IsRunning: true })
        {
            // The attitude is chosen only when a turn starts, so a change ahead waits until the
            // running turn ends.
            _rotation = StartRoutine(SetStableRotation(_isForward ? _targetRotation : Quaternion.Identity));
        }

        // The shares multiply: a plane stuck in water aims at 0.15 of MaxSpeed, or 3 out of 20.
        var speed = MaxSpeed * (_isStuck ? StuckSpeedShare : 1) * (IsInWater ? WaterSpeedShare : 1);
        // A step of 0.02 and an acceleration of 5 close a tenth of the gap. After Stop the share
        // is 0, and the velocity is left as it is.
        var easing = Maths.Clamp01(Time.PhysicsStep * (Acceleration + AccelerationWithIgnoresConditions));
        Rigidbody.Velocity = Vector3.Lerp(Rigidbody.Velocity, Heading().Normalized * speed, easing);
        SetEffects();
    }

    private Vector3 Heading()
    {
        // Nitro overrides the obstacle answers and flies level.
        if (AccelerationWithIgnoresConditions > 0)
        {
            return Vector3.Left;
        }

        if (_isStuck)
        {
            return Vector3.Up + Vector3.Left;
        }

        // The distance must exceed 1, or the free heading vanishes or flips. At 6 the blocked
        // heading is (1, 5): steeply up and slightly back.
        var reach = _config.distanceCheckObstaclesForward - 1;
        return _isForward ? FreeFlight * reach : Vector3.Up * reach + Vector3.Right;
    }

    private void SetEffects()
    {
        if (Effects is null)
        {
            return;
        }

        var overRoad = Physics.Raycast(
            Transform.Position, Vector3.Down, out var hit, _config.distanceCheckGroundEffect, RaceMasks.Road);
        // Runs each step, so it soon replaces whatever ToggleWater or Init set.
        Effects.PlayWindGroundEffects(overRoad);
        if (overRoad)
        {
            Effects.SetWindGroundEffects(hit.Point, Quaternion.Look(hit.Normal));
        }

        Effects.PlayMovingEffects(_isForward);
    }

    private IEnumerator<Wait> SetStableRotation(Quaternion needRotation) => TurnTo(needRotation, _config.rotationTime);
}
