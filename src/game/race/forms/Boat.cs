/*
 * Moves the racer as a boat, step by step. The base's Tick calls MovementUpdate, which steadies
 * the hull, adds the nitro push and then floats or crawls, as IsInWater says; the base caps the
 * speed afterwards. The base's liquid triggers set IsInWater and call ToggleWater. Setup must
 * supply the config before the first step, which reads it.
 */
using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>The water form: it floats and pushes ahead until a bank is near, and crawls on land.</summary>
public sealed class Boat : AgentBehaviour
{
    private const float WakeLingerTime = 0.2f;

    private BoatBehaviourConfig _config = null!;
    private Routine? _stabilize;
    private bool _isFloatForward;
    /// <summary>
    /// Renewed only by Crawl, so in water it keeps its last value; IsAground therefore asks about
    /// the water too.
    /// </summary>
    private bool _isOnRoad;

    /// <summary>On the road, out of the water, where it can only crawl.</summary>
    public bool IsAground => !IsInWater && _isOnRoad;

    public override void Init()
    {
        Effects?.PlayMovingEffects(IsInWater && _isFloatForward);
        _stabilize = null;
    }

    public IEnumerator<Wait> DisableWateEffect()
    {
        yield return Wait.Seconds(WakeLingerTime);
        Effects?.PlayMovingEffects(false);
    }

    protected override void SetConfig(BehaviourConfig config) => _config = (config as BoatBehaviourConfig)!;

    protected override void ToggleWater() => Effects?.PlayMovingEffects(IsInWater);

    protected override void MovementUpdate()
    {
        StabilizeRotation();
        ApplyNitroPush();
        if (IsInWater)
        {
            Float();
        }
        else
        {
            Crawl();
        }
    }

    private void Float()
    {
        var bankAhead = RoadWithin(Vector3.Left, _config.checkForwardDistance);
        // A bank ahead skips PushUpTo altogether, so the boat coasts.
        IsFloatForward(!bankAhead && PushUpTo(MaxSpeed));
        // The lift pauses once the boat rises at the limit. It scales with Acceleration, so Stop
        // takes it away too.
        if (Rigidbody.Velocity.Y < _config.upForceLimit)
        {
            Rigidbody.AddForce(Vector3.Up * (_config.floatForce * Acceleration), ForceMode.Acceleration);
        }
    }

    private void Crawl()
    {
        IsOnRoad(RoadWithin(Vector3.Down, _config.checkGroundDistance));
        if (_isOnRoad)
        {
            // With a MaxSpeed of 10 and a modifier of 0.3 the push ends at 3; a faster boat is not
            // braked.
            PushUpTo(MaxSpeed * _config.groundMaxSpeedModifier);
        }
    }

    /// <summary>Pushes ahead unless the boat is that fast already; tells whether it did.</summary>
    private bool PushUpTo(float speed)
    {
        var slower = MathF.Abs(Rigidbody.Velocity.X) < speed;
        if (slower)
        {
            Rigidbody.AddForce(Vector3.Left * Acceleration, ForceMode.Force);
        }

        return slower;
    }

    private void IsFloatForward(bool state)
    {
        if (state != _isFloatForward)
        {
            _isFloatForward = state;
            Effects?.PlayMovingEffects(state);
        }
    }

    private void IsOnRoad(bool state)
    {
        if (state && !_isOnRoad)
        {
            Effects?.PlayRoadLandEffects(true);
        }

        _isOnRoad = state;
    }

    private void StabilizeRotation()
    {
        // In water a new turn follows each finished one, which holds the hull at its angle.
        if (IsInWater && _stabilize is not { IsRunning: true })
        {
            _stabilize = StartRoutine(SetStableRotation());
        }
        else if (!IsInWater && MathF.Abs(Tilt) > _config.rotationAngleLimit)
        {
            Rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    private IEnumerator<Wait> SetStableRotation() => TurnTo(Pitch(-_config.boatZAngle), _config.stabilizeTime);
}
