namespace Quorvel.Data;

public sealed class BossItemsSet : Asset
{
    public BossItems[] Set = [];

    public int Count => Set.Length;

    public BaseConf[] GetBossSetFromIndex(int index) => Set[index].items;

    /// <summary>That boss's first item of exactly this class.</summary>
    public BaseConf? GetItemForBoss(int setIndex, Type type) =>
        Array.Find(GetBossSetFromIndex(setIndex), item => item.GetType() == type);
}
