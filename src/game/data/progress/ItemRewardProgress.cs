namespace Quorvel.Data;

/// <summary>How far the player has come towards one reward item.</summary>
public sealed class ItemRewardProgress
{
    /// <summary>0 when no item is left to earn.</summary>
    public int _itemConfigID;

    public float _progress;

    public ItemRewardProgress()
    {
    }

    public ItemRewardProgress(int itemConfigID, float startProgress)
    {
        _itemConfigID = itemConfigID;
        _progress = startProgress;
    }

    public bool IsCompleted => _progress >= 1;

    public void AddProgress(float delta) => _progress = Math.Clamp(_progress + delta, 0, 1);
}
