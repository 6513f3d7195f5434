/*
 * Runs two timed states of a racer, a speed boost and a freeze, each with a routine field that is
 * null when idle. A new boost replaces the old one, whereas a freeze in progress is left to
 * finish. Both reach the active form through Behaviour, and SetFrozen makes the changes at either
 * end of a freeze.
 */
using Quorvel.Core;

namespace Quorvel.Race;

public sealed partial class AgentMovement
{
    private const float FreezeTime = 3;
    private const long NitroVibrationTime = 10_000;
    private const int NitroVibrationAmplitude = 120;

    private Routine? _nitroRoutine;
    private Routine? freezeAgentRoutine;

    /// <summary>Starts a boost, replacing one that is running.</summary>
    public void ApplyNitro(Nitro nitro)
    {
        // The old routine must end first, or two would write different limits to the form in the
        // same frame.
        TryDisableNitro();
        Behaviour.Effects?.SetNitroBallonEffectState(true);
        if (!IsBot)
        {
            VibrationHelper.AndroidVibrate(NitroVibrationTime, NitroVibrationAmplitude);
        }

        _nitroRoutine = StartRoutine(Boost(nitro.AdditionalMaxSpeed, nitro.AdditionalAcceleration, nitro.WorkTime));
    }

    public void TryDisableNitro()
    {
        if (_nitroRoutine is null)
        {
            return;
        }

        if (!IsBot)
        {
            VibrationHelper.Cancel();
        }

        Behaviour.Effects?.SetNitroBallonEffectState(false);
        _nitroRoutine.Stop();
        _nitroRoutine = null;
    }

    /// <summary>Holds the racer in ice for three seconds. Another freeze meanwhile does not prolong it.</summary>
    public void FreezeAgent() => freezeAgentRoutine ??= StartRoutine(Freeze());

    /// <summary>Writes to whichever form is active each frame, so a boost carries over a switch.</summary>
    private IEnumerator<Wait> Boost(float extraSpeed, float push, float workTime)
    {
        for (float elapsed = 0; elapsed < workTime; elapsed += Time.Delta)
        {
            SetBoost(extraSpeed, push);
            yield return Wait.Frame;
        }

        for (float elapsed = 0; elapsed < workTime; elapsed += Time.Delta)
        {
            // The fade is quadratic: halfway through, left is 0.5, so an extra speed of 10 has
            // dropped to 2.5.
            var left = 1 - elapsed / workTime;
            SetBoost(extraSpeed * left * left, push * left * left);
            yield return Wait.Frame;
        }

        // The speed returns to the racer's lasting bonus rather than to zero.
        SetBoost(_bonusSpeed, 0);
        Behaviour.AdditionalAcceleration = 0;
        TryDisableNitro();
    }

    private void SetBoost(float extraSpeed, float push)
    {
        Behaviour.AdditionalMaxSpeed = extraSpeed;
        Behaviour.AccelerationWithIgnoresConditions = push;
    }

    private IEnumerator<Wait> Freeze()
    {
        SetFrozen(true);
        for (float elapsed = 0; elapsed < FreezeTime; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
        }

        SetFrozen(false);
        freezeAgentRoutine = null;
    }

    /// <summary>
    /// Ends a freeze early. Without one it does nothing, because SetFrozen(false) would also switch
    /// on the physics of a racer held still for another reason.
    /// </summary>
    private void Thaw()
    {
        if (freezeAgentRoutine is not null)
        {
            freezeAgentRoutine.Stop();
            freezeAgentRoutine = null;
            SetFrozen(false);
        }
    }

    private void SetFrozen(bool frozen)
    {
        // The flag stops the form's ticks and refuses form switches, while the kinematic body
        // stays where it is.
        IsFreeze = frozen;
        Behaviour.Effects?.SetFreezingCubeState(frozen);
        Rigidbody.IsKinematic = frozen;
    }
}
