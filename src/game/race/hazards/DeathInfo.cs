/*
 * Carries the fatal hit from Health.ApplyDamage to the owner's Die.
 */
namespace Quorvel.Race;

public readonly record struct DeathInfo(DamageInfo lastHitInfo);
