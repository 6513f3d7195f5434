/*
 * Grades a haptic; ContinuousHaptic carries one as its fallback, which RumbleHaptics does not
 * read.
 */
namespace Quorvel.Services;

public enum HapticType
{
    None,
    Light,
    Medium,
    Heavy,
}
