namespace Quorvel;

public sealed partial class EarningBuff : BaseBuff
{
    /// <summary>Coins granted once, when this level is bought.</summary>
    public int BonusValue;
}
