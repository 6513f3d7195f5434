/*
 * Figures in the units of IHaptics.Vibrate: milliseconds for the duration, and amplitudes up to
 * 255.
 */
namespace Quorvel.Services;

public static class HapticPresets
{
    public const long MediumDuration = 40;
    public const int MediumAmplitude = 120;
    public const int HeavyAmplitude = 255;
}
