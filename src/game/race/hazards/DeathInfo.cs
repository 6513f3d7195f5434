namespace Quorvel;

public readonly record struct DeathInfo(DamageInfo lastHitInfo);
