namespace Quorvel.Core;

/// <summary>The game's only door to haptics. Applies the player's vibration preference.</summary>
public static class VibrationHelper
{
    /// <param name="amplitude">1 to 255.</param>
    public static void AndroidVibrate(long milliseconds, int amplitude) => Allowed?.Vibrate(milliseconds, amplitude);

    /// <param name="pattern">Milliseconds off, on, off, on and so forth.</param>
    /// <param name="repeat">The element to loop back to, or -1 to play once.</param>
    public static void AndroidVibrate(long[] pattern, int repeat) => Allowed?.Vibrate(pattern, repeat);

    public static void IOsVibrate(
        float intensity,
        float sharpness,
        float duration,
        HapticType fallback,
        Component? host,
        bool alsoRumble,
        int controllerId,
        bool threaded,
        bool fullIntensity) =>
        Allowed?.PlayContinuous(
            new(intensity, sharpness, duration, fallback, host, alsoRumble, controllerId, threaded, fullIntensity));

    /// <summary>Works whatever the preference, which may have been switched off during a vibration.</summary>
    public static void Cancel()
    {
        Outside.Haptics.CancelVibration();
        Outside.Haptics.StopAll(alsoRumble: false);
    }

    private static IHaptics? Allowed => GameSettings.VibrationIsActive ? Outside.Haptics : null;
}
