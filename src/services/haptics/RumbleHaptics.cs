/*
 * Sends single vibrations straight to the motor and plays patterns through a detached routine.
 * Each new vibration passes through Replace first, which stops the running pattern, so one at most
 * is live. Without a motor, nothing plays.
 */
namespace Quorvel.Services;

/// <summary>Plays vibrations on a game controller's motor, in real time.</summary>
public sealed class RumbleHaptics(IRumbleMotor? motor) : IHaptics
{
    private const float FullAmplitude = 255;

    private Routine? _pattern;

    public void Initialize() => CancelVibration();

    /// <summary>
    /// An amplitude of 120 becomes 120 / 255, about 0.47; Replace clamps what falls outside 0 to 1.
    /// </summary>
    public void Vibrate(long milliseconds, int amplitude) =>
        Replace(amplitude / FullAmplitude, TimeSpan.FromMilliseconds(milliseconds));

    public void Vibrate(long[] pattern, int repeat)
    {
        CancelVibration();
        if (motor is not null)
        {
            // The pattern is copied because the routine reads it over later frames, when the
            // caller may have changed the array.
            _pattern = DetachedRoutines.Start(Play(motor, [.. pattern], repeat));
        }
    }

    public void PlayContinuous(ContinuousHaptic haptic) => Replace(haptic.Intensity, TimeSpan.FromSeconds(haptic.Duration));

    public void CancelVibration() => Replace(0, TimeSpan.Zero);

    // One motor plays both kinds.
    public void StopAll(bool alsoRumble) => CancelVibration();

    private static IEnumerator<Wait> Play(IRumbleMotor motor, long[] pattern, int repeat)
    {
        // After the last element the index jumps to repeat, and -1 ends the loop. With four
        // elements and a repeat of 2, the order is 0, 1, 2, 3, 2, 3 and so on. An empty pattern
        // ends at once.
        for (var i = 0; i >= 0 && i < pattern.Length; i = i == pattern.Length - 1 ? repeat : i + 1)
        {
            if (i % 2 == 1)
            {
                motor.Rumble(1, TimeSpan.FromMilliseconds(pattern[i]));
            }

            // On-times are waited out as well, so the next element starts when the pulse is due to
            // end.
            yield return Wait.RealSeconds(pattern[i] / 1000f);
        }
    }

    private void Replace(float strength, TimeSpan duration)
    {
        // The pattern is stopped before the motor is set, so it cannot pulse over the new
        // vibration.
        _pattern?.Stop();
        _pattern = null;
        motor?.Rumble(Maths.Clamp01(strength), duration);
    }
}
