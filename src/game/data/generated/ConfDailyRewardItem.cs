namespace Kestrum.Autogen;

/// <summary>One day's reward: the first of the items that the player lacks, or else the value in coins.</summary>
public sealed class ConfDailyRewardItem : ConfBase
{
    public new const uint STATIC_CLASS_ID = 159583256;

    public List<int> items = [];
    public float value;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
