namespace Quorvel.Data;

/// <summary>The stored lists of owned and of equipped items.</summary>
public sealed class ItemsSaveDatas
{
    public List<ItemSaveData> allItems = [];
    public List<ItemSaveData> currentItems = [];
}
