using marlo;

namespace Kestrum.Autogen;

/// <summary>The save file's root. A new one holds no games: reset it before writing it.</summary>
public struct DataSave : IMetaStruct
{
    public const uint STATIC_CLASS_ID = 96800761;

    public DataGame local;
    public DataGame remote;

    public readonly uint CLASS_ID() => STATIC_CLASS_ID;

    public readonly int getFieldsCount() => 2;

    public readonly int getWritableFieldsCount() => getFieldsCount();

    public void reset()
    {
        Meta.Reset(ref local);
        Meta.Reset(ref remote);
    }

    public void syncFields(MetaSyncContext ctx)
    {
        Meta.Sync(ctx, ref local);
        Meta.Sync(ctx, ref remote);
    }
}
