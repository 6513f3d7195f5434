/*
 * Names the cause of a hit; BurningHazard marks its hits Lava.
 */
namespace Quorvel.Race;

public enum DamageType
{
    Lava = 0,
    Acid = 1,
}
