using qel;

namespace Kestrum.Autogen;

/// <summary>So many of one kind of item.</summary>
public sealed class ItemAmount : AutogenRecord, ITyped
{
    public const uint STATIC_CLASS_ID = 114262504;

    public uint proto_id;
    public long amount = 1;

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    public IType? GetIType() => QEL_Types.Type_ItemAmount;
}
