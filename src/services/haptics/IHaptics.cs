namespace Quorvel.Services;

/// <summary>Vibration. A new vibration replaces the one that is running.</summary>
public interface IHaptics
{
    void Initialize();

    /// <param name="amplitude">1 to 255.</param>
    void Vibrate(long milliseconds, int amplitude);

    /// <param name="pattern">Milliseconds off, on, off, on and so forth.</param>
    /// <param name="repeat">The element to loop back to, or -1 to play once.</param>
    void Vibrate(long[] pattern, int repeat);

    void PlayContinuous(ContinuousHaptic haptic);

    /// <summary>Ends what either form of <c>Vibrate</c> started.</summary>
    void CancelVibration();

    /// <summary>Ends what <see cref="PlayContinuous"/> started.</summary>
    void StopAll(bool alsoRumble);
}
