/*
 * Stores an item entry as a struct of three numbers. Unlike an AutogenRecord, it spells out its
 * layout by hand, so the field count and the sync calls must change together.
 */
using marlo;

namespace Kestrum.Autogen;

public struct DataItem : IMetaStruct
{
    public const uint STATIC_CLASS_ID = 263721017;

    public uint id;
    public uint proto_id;
    public int amount;

    public readonly uint CLASS_ID() => STATIC_CLASS_ID;

    public readonly int getFieldsCount() => 3;

    public readonly int getWritableFieldsCount() => getFieldsCount();

    public void reset() => this = default;

    public void syncFields(MetaSyncContext ctx)
    {
        // This order is the stored order: append new fields after amount.
        Meta.Sync(ctx, ref id);
        Meta.Sync(ctx, ref proto_id);
        Meta.Sync(ctx, ref amount);
    }
}
