namespace Quorvel.Race;

/// <summary>A pool of lava.</summary>
public sealed class Lava : BurningHazard
{
    internal float damagePerSecond = 1;

    protected override float DamagePerSecond => damagePerSecond;
}
