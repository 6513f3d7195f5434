/*
 * Records revenue for a country and placement; the inherited id and strid precede them on the
 * wire.
 */
namespace Kestrum.Autogen;

public sealed class ConfRevenueItem : ConfBase
{
    public new const uint STATIC_CLASS_ID = 101814176;

    public string country = "";
    public string placement = "";
    public float revenue;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
