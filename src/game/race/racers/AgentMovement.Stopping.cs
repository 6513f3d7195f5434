using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Race;

public sealed partial class AgentMovement
{
    /// <summary>A racer no faster than this counts as standing.</summary>
    internal const float RestSpeed = 0.1f;

    private const float StopDeceleration = 3;

    /// <summary>How far above the road a racer's middle may be and count as down: its body is 0.8 high.</summary>
    private const float RestHeight = 1;
    private const float MaxSpeedAtDeath = 7;
    private const float DeathImpulse = 2;

    private Routine? _stopRoutine;

    /// <summary>Ends the driving and lets the racer roll to a halt.</summary>
    public void Stop()
    {
        _canMovement = false;
        if (_stopRoutine is not { IsRunning: true })
        {
            _stopRoutine = StartRoutine(RollToHalt());
        }

        StopEngineSound();
    }

    public void ForceStop()
    {
        _canMovement = false;
        Rigidbody.IsKinematic = true;
        StopEngineSound();
    }

    /// <summary>Makes the racer a coasting car, ready for the finish ride.</summary>
    public void SetMultiplierLineState()
    {
        // A frozen racer would refuse the switch, and its body the launch.
        Thaw();
        SetBehaviour(G.Instance.Save.GetUsedItemsConfig<CarVehicleConfig>()!, playSound: true);
        StopActiveForm();
        Health.SetViewActiveState(false);
    }

    public void Die(DeathInfo deathInfo)
    {
        StopActiveForm();

        // A wreck that went on holding its attitude would work itself through the ground it lies on.
        _canMovement = false;
        _agentSwitchStates?.Stop();
        HideView();

        Rigidbody.Velocity = Rigidbody.Velocity.ClampLength(MaxSpeedAtDeath);
        Rigidbody.AddForce(Vector3.Up * DeathImpulse, ForceMode.Impulse);
        _effects.PlayExplotionEffectOnPosition(deathInfo.lastHitInfo.hitPosition);
        AudioManager.instance.Play("Explosion");
        OnDie?.Invoke();
    }

    private void StopActiveForm()
    {
        Behaviour.Stop();
        TryDisableNitro();
    }

    /// <summary>
    /// Brakes until the racer stands, and holds it only once it is down: one stopped in the air would hang there. Only
    /// the speed along the road counts, since a racer that bobs never stands quite still.
    /// </summary>
    private IEnumerator<Wait> RollToHalt()
    {
        var direction = Rigidbody.Velocity.Normalized;
        bool Rolls() => Rigidbody.Velocity.X * MathF.Sign(direction.X) > RestSpeed;
        while (Rolls() || !Physics.Raycast(Transform.Position, Vector3.Down, RestHeight, RaceMasks.Road))
        {
            // Forces add up until the next step, and none comes while an ad holds the time still. Braking a racer that
            // stands would push it back.
            if (Time.Delta > 0 && Rolls())
            {
                Rigidbody.AddForce(-direction * StopDeceleration, ForceMode.Acceleration);
            }

            yield return Wait.Frame;
        }

        Rigidbody.Velocity = Vector3.Zero;
        Rigidbody.IsKinematic = true;
    }
}
