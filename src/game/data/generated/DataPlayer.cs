/*
 * Stores the player's id and name as a struct whose field count and sync order are kept by hand.
 */
using marlo;

namespace Kestrum.Autogen;

public struct DataPlayer : IMetaStruct
{
    public const uint STATIC_CLASS_ID = 74407040;

    public uint id;
    public string name;

    public readonly uint CLASS_ID() => STATIC_CLASS_ID;

    public readonly int getFieldsCount() => 2;

    public readonly int getWritableFieldsCount() => getFieldsCount();

    /// <summary>
    /// Plain default would leave name null, where a new DataGame has an empty one.
    /// </summary>
    public void reset() => this = new DataPlayer { name = "" };

    public void syncFields(MetaSyncContext ctx)
    {
        Meta.Sync(ctx, ref id);
        Meta.Sync(ctx, ref name);
    }
}
