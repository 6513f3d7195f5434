namespace Kestrum.Autogen;

/// <summary>So many of one kind of item.</summary>
public sealed partial class ItemAmount : AutogenRecord
{
    public const uint STATIC_CLASS_ID = 114262504;

    public uint proto_id;
    public long amount = 1;

    public override uint CLASS_ID() => STATIC_CLASS_ID;
}
