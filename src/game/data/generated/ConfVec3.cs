/*
 * Wraps three floats as a record, so that ConfMainCamera can nest it.
 */
namespace Kestrum.Autogen;

public sealed class ConfVec3 : AutogenRecord
{
    public const uint STATIC_CLASS_ID = 171493995;

    public float x;
    public float y;
    public float z;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
