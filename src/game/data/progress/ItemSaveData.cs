namespace Quorvel.Data;

/// <summary>A stored reference to an item. Only <see cref="InstanceId"/> is read back.</summary>
public sealed class ItemSaveData
{
    public int TypeId;
    public int InstanceId;

    public ItemSaveData()
    {
    }

    public ItemSaveData(int typeId, int instanceId)
    {
        TypeId = typeId;
        InstanceId = instanceId;
    }

    public ItemSaveData(BaseConf item) : this(Item.TypeID, item.InstanceID)
    {
    }
}
