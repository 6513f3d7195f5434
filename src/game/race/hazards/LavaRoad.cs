namespace Quorvel.Race;

/// <summary>A stretch of road that burns.</summary>
public sealed class LavaRoad : BurningHazard
{
    internal float _damagePerSecond = 1;

    protected override float DamagePerSecond => _damagePerSecond;
}
