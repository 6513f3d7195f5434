namespace Quorvel.Data;

public sealed class OfflineEarningBuff : BaseBuff
{
    /// <summary>Added to the coins earned for each hour away.</summary>
    public int BonusValue;
}
