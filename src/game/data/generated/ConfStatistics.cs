/*
 * Groups three statistics as fixed fields, so a further one must be appended to keep stored
 * records readable.
 */
namespace Kestrum.Autogen;

public sealed class ConfStatistics : ConfBase
{
    public new const uint STATIC_CLASS_ID = 48670575;

    public ConfStatisticItem session_start = new();
    public ConfStatisticItem level_finished = new();
    public ConfStatisticItem ad_performed = new();

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
