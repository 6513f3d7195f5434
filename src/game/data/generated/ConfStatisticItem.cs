/*
 * Pairs a statistic's name with integer checkpoints; a reset clears that list in place.
 */
namespace Kestrum.Autogen;

public sealed class ConfStatisticItem : ConfBase
{
    public new const uint STATIC_CLASS_ID = 50488016;

    public string name = "";
    public List<int> checkpoints = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
