/*
 * Holds one game's player and items, and copies itself by syncing another game's fields into its
 * own instead of assigning them one by one.
 */
using marlo;

namespace Kestrum.Autogen;

/// <summary>The game state that the save file holds.</summary>
public sealed class DataGame : AutogenRecord, IMetaCloneable
{
    public const uint STATIC_CLASS_ID = 59245739;

    public string ext_id = "";
    /// <summary>
    /// A default struct would leave name null, so the initialiser sets it.
    /// </summary>
    public DataPlayer player = new() { name = "" };
    public List<DataItem> items = [];

    public override uint CLASS_ID() => STATIC_CLASS_ID;

    public void copy(IMetaStruct source) => copyFrom((DataGame)source);

    public void copyFrom(DataGame other) =>
        Meta.Sync(Meta.PrepareForClone(other) with { factory = AutogenBundle.createById }, this);

    public IMetaStruct clone()
    {
        var twin = new DataGame();
        twin.copy(this);
        return twin;
    }
}
