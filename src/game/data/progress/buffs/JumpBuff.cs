namespace Quorvel.Data;

public sealed class JumpBuff : BaseBuff
{
    /// <summary>Extra launch speed at the finish, in percent of the multiplier line's top speed.</summary>
    public float BonusPercent;
}
