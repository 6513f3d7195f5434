namespace Quorvel.Race;

/// <summary>One hit: where it landed and how many hit points it takes.</summary>
public readonly record struct DamageInfo(Vector3 hitPosition, float damageCount, DamageType damageType);
