/*
 * Holds a conversion rate and revenue entries, synced in that order after id and strid.
 */
namespace Kestrum.Autogen;

public sealed class ConfRevenues : ConfBase
{
    public new const uint STATIC_CLASS_ID = 87169419;

    public float conversion_rate;
    public List<ConfRevenueItem> revenues = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
