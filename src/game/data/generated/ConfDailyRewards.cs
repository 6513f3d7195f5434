namespace Kestrum.Autogen;

/// <summary>The daily reward cycle, one entry a day.</summary>
public sealed class ConfDailyRewards : ConfBase
{
    public new const uint STATIC_CLASS_ID = 161331738;

    public List<ConfDailyRewardItem> items = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
