namespace Quorvel.Data;

/// <summary>An item that is earned by winning levels.</summary>
public sealed class RewardItem
{
    /// <summary>Shown when the item is won.</summary>
    public Texture _enableIcon = null!;

    /// <summary>Shown on the progress bar while the item is being earned.</summary>
    public Texture _previewIcon = null!;

    public Item _item = null!;
}
