namespace Quorvel.Data;

/// <summary>The JSON shape of a track file under "Data/Buffs".</summary>
public sealed class BuffData<T> where T : BaseBuff
{
    public string Title = "";
    public int ActiveFlag;
    public T[] Levels = [];
}
