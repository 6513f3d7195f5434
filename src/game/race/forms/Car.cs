/*
 * Drives the racer along the road through forces at two wheel points. Each step first measures the
 * tilt, which the ray direction and the speed limit then depend on, so StabilizeRotation must stay
 * ahead of both. Nitro and buoyancy act even in the air, while the drive needs a wheel on the
 * road. With no wheel down, a routine eases the car back to a slight nose-up attitude.
 */
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>The road form: two wheel rays find the road and push along it. Water and steep climbs cut the drive.</summary>
public sealed class Car : AgentBehaviour
{
    private const float BuoyancyShare = 0.125f;
    private const float LevellingForce = 2;

    private CarBehaviourConfig _config = null!;
    private bool _isOnRoad;
    private Routine? _stabilize;
    private float _currentAngle;

    public override void Init()
    {
        Effects?.PlayMovingEffects(false);
        Effects?.PlayNitroEffects(false);
        _stabilize = null;

        // The next touch of the road brings the dust back.
        _isOnRoad = false;
    }

    /// <summary>The speed along x above which the wheels stop pushing.</summary>
    public float GetMaxSpeed()
    {
        var limit = MaxSpeed * (IsInWater ? _config.waterResistance : 1);
        // Only a climb, a negative angle, lowers the limit. With a limit of 10 and a
        // groundMaxAngle of 60, an angle of -30 leaves 5, and -60 or steeper leaves 0.
        return _currentAngle < 0 ? limit * Maths.Clamp01(1 + _currentAngle / _config.groundMaxAngle) : limit;
    }

    public void EnableNitroEffect(bool state) => Effects?.PlayNitroEffects(state);

    protected override void SetConfig(BehaviourConfig config) => _config = (config as CarBehaviourConfig)!;

    protected override void ToggleWater() => Effects?.PlayMovingEffects(!IsInWater);

    protected override void MovementUpdate()
    {
        StabilizeRotation();
        ApplyNitroPush();
        if (IsInWater)
        {
            Rigidbody.AddForce(Vector3.Up * (Acceleration * BuoyancyShare), ForceMode.Force);
        }

        // The car travels towards its own left, so its right is the rear; each ray starts one unit
        // from the centre.
        var rear = Probe(Transform.Position + Transform.Right);
        var front = Probe(Transform.Position - Transform.Right);
        IsOnRoad(rear.Touches || front.Touches);
        if (!_isOnRoad)
        {
            return;
        }

        // A wheel on the road ends the levelling turn, even one begun earlier in this step, so
        // that it does not work against the wheel forces.
        _stabilize?.Stop();
        _stabilize = null;

        if (MathF.Abs(Rigidbody.Velocity.X) < GetMaxSpeed())
        {
            Drive(rear);
            Drive(front);
        }

        if (rear.Touches != front.Touches)
        {
            LevelOut(touching: rear.Touches ? rear : front, loose: rear.Touches ? front : rear);
        }
    }

    private Wheel Probe(Vector3 point)
    {
        // Past the angle limit the car's own down points too far sideways, level at 90 degrees, so
        // the ray goes straight down instead.
        var down = MathF.Abs(_currentAngle) < _config.groundMaxAngle ? -Transform.Up : Vector3.Down;
        var touches = Physics.Raycast(point, down, out var hit, _config.groundCheckDistance, RaceMasks.Road);
        return new Wheel(point, touches, hit.Normal);
    }

    private void Drive(Wheel wheel)
    {
        if (wheel.Touches)
        {
            // The normal turned a quarter: a flat road's (0, 1, 0) gives (-1, 0, 0), straight
            // ahead, and a climb tips it upwards.
            var alongRoad = new Vector3(-wheel.RoadNormal.Y, wheel.RoadNormal.X, wheel.RoadNormal.Z);
            Rigidbody.AddForceAtPosition(alongRoad * Acceleration, wheel.Point, ForceMode.Force);
        }
    }

    private void LevelOut(Wheel touching, Wheel loose)
    {
        var direction = loose.Point.Y < touching.Point.Y ? Transform.Up : -Transform.Up;
        Rigidbody.AddForceAtPosition(direction * LevellingForce, loose.Point, ForceMode.Force);
    }

    private void IsOnRoad(bool state)
    {
        if (state == _isOnRoad)
        {
            return;
        }

        _isOnRoad = state;
        Effects?.PlayMovingEffects(state);
        if (state)
        {
            Effects?.PlayRoadLandEffects(true);
        }
    }

    private void StabilizeRotation()
    {
        _currentAngle = Tilt;
        var limit = _config.rotationAngleLimit;
        // _isOnRoad still holds the last step's answer here. With a limit of 30, the air allows
        // tilts from -30 to 0, and the turn aims at the middle, -15; the road allows any climb and
        // a dip of up to 30.
        var askew = _isOnRoad ? _currentAngle > limit : _currentAngle > 0 || _currentAngle < -limit;
        if (askew && _stabilize is not { IsRunning: true })
        {
            _stabilize = StartRoutine(SetStableRotation());
        }
    }

    private IEnumerator<Wait> SetStableRotation() => TurnTo(Pitch(-_config.rotationAngleLimit / 2), _config.stabilizeTime);

    private readonly record struct Wheel(Vector3 Point, bool Touches, Vector3 RoadNormal);
}
