/*
 * Moves the car through the part of the finish ride that follows the gauge. WorkRoutine runs
 * ApplyEnergy, which brings the car up to speed between start and finish, and then
 * WaitWhenPlayerStopped, which lets it coast and brakes it to rest before the bonus is read. Both
 * steer by writing the velocity of _playerRb, so Init must have set it.
 */
using Quorvel.Core;

namespace Quorvel.Race;

public sealed partial class MultiplierLine
{
    private const string EngineSound = "Car";
    private const float EngineFadePerSecond = 0.6f;
    private const float BrakeDeceleration = 24;
    private const long LaunchVibrationTime = 10_000;
    private const int LaunchVibrationAmplitude = 255;

    /// <summary>On two early levels this share of the top speed stands in for the jump upgrade, as a taste of it.</summary>
    private const float ShowcaseBonus = 0.12f;

    // These see to it that the ride ends however the car arrives: at rest, falling, or too high to touch the line.
    private const float SlowestStart = 8;
    private const float LeastForwardShare = 0.7f;
    private const float LongestLaunch = 5;
    private const float LongestCoast = 1.5f;

    /// <summary>
    /// Set by the first racer to touch the line, and it stays set. A touch during the launch
    /// therefore means no coasting afterwards.
    /// </summary>
    private bool _canStopForces;

    /// <summary>
    /// With _maxSpeed at 40, levels 3 and 5 give 44.8 whatever upgrade is owned; other levels add
    /// _buffBonusValue.
    /// </summary>
    private float TopSpeed => _maxSpeed + (G.Instance.Save.LevelNumber is 3 or 5 ? _maxSpeed * ShowcaseBonus : _buffBonusValue);

    /// <summary>
    /// Both differences are negative on a road towards smaller x, so the ratio still rises: from
    /// -100 to -150, a car at -125 is at 0.5. It is not clamped.
    /// </summary>
    private float LaunchProgress => InverseLerp(start.Position.X, finish.Position.X, _playerRb.Position.X);

    protected override void OnCollisionEnter(Collision collision) =>
        _canStopForces |= collision.Collider.Get<AgentMovement>() is not null;

    private IEnumerator<Wait> ApplyEnergy(float speedScaler)
    {
        var car = _agent.Behaviour as Car;
        car?.EnableNitroEffect(true);

        // Speed grows with the distance covered, so a car launched from rest at the start would
        // never leave it.
        var startSpeed = MathF.Max(_playerRb.Velocity.Length(), SlowestStart);
        var desiredSpeed = Maths.Lerp(_minSpeed, TopSpeed, speedScaler);
        _agent.Behaviour.SetMaxSpeedClamping(false);
        _playerRb.Velocity = Vector3.Left * startSpeed;
        VibrationHelper.AndroidVibrate(LaunchVibrationTime, LaunchVibrationAmplitude);

        for (float elapsed = 0; LaunchProgress < 1 && elapsed < LongestLaunch; elapsed += Time.PhysicsStep)
        {
            SetSpeed(Maths.Lerp(startSpeed, desiredSpeed, LaunchProgress));
            yield return Wait.PhysicsStep;
        }

        // The last step set a speed just below the target, or well below it if the time ran out.
        SetSpeed(desiredSpeed);
        VibrationHelper.Cancel();
        car?.EnableNitroEffect(false);
    }

    /// <summary>Keeps the car's direction, unless it has lost it in a fall or a bounce.</summary>
    private void SetSpeed(float speed)
    {
        // 0.7 allows about 45 degrees off straight ahead; a car that is falling steeply or moving
        // backwards is turned forward.
        var direction = _playerRb.Velocity.Normalized;
        _playerRb.Velocity = (-direction.X >= LeastForwardShare ? direction : Vector3.Left) * speed;
    }

    private IEnumerator<Wait> WaitWhenPlayerStopped()
    {
        for (float coasted = 0; !_canStopForces && coasted < LongestCoast && IsRolling(); coasted += Time.Delta)
        {
            yield return Wait.Frame;
        }

        // A car that has already come to rest gets neither the brake sound nor the finish camera.
        if (IsRolling())
        {
            AudioManager.instance.Play("FinishBreakes");
            CameraManager.Instance.SetFinishCameraActive();
        }

        var volume = AudioManager.instance.GetVolume(EngineSound);
        while (IsRolling())
        {
            var velocity = _playerRb.Velocity;
            // Only x is braked, so a car in the air goes on falling. From 40 it takes about 1.7 s
            // to stop.
            _playerRb.Velocity = velocity with { X = Maths.MoveTowards(velocity.X, 0, BrakeDeceleration * Time.Delta) };
            volume = MathF.Max(0, volume - EngineFadePerSecond * Time.Delta);
            AudioManager.instance.SetVolume(EngineSound, volume);
            yield return Wait.Frame;
        }

        // The car can stop before the fade is through, so the engine is silenced here.
        AudioManager.instance.SetVolume(EngineSound, 0);
    }

    /// <summary>
    /// Vertical speed does not count: a car dropping straight down is taken to be at rest.
    /// </summary>
    private bool IsRolling() => MathF.Abs(_playerRb.Velocity.X) > AgentMovement.RestSpeed;
}
