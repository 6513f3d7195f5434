namespace Quorvel.Services;

/// <param name="Intensity">0 to 1.</param>
/// <param name="Duration">Seconds.</param>
/// <param name="Fallback">Played instead by devices that have no continuous haptics.</param>
/// <param name="Host">The component that hosts the haptic's routine.</param>
public sealed record ContinuousHaptic(
    float Intensity,
    float Sharpness,
    float Duration,
    HapticType Fallback,
    Component? Host,
    bool AlsoRumble,
    int ControllerId,
    bool Threaded,
    bool FullIntensity);
