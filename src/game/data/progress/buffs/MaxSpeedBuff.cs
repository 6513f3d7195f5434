namespace Quorvel.Data;

public sealed class MaxSpeedBuff : BaseBuff
{
    /// <summary>Added to the racer's top speed.</summary>
    public float BonusValue;
}
