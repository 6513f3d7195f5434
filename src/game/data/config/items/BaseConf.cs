namespace Quorvel.Data;

/// <summary>Anything that a player can own.</summary>
public abstract class BaseConf : Asset
{
    public const int TypeID = 111111;

    /// <summary>The item's identity in stored progress: unique over all items, and never to be renumbered.</summary>
    internal int instanceId;

    public int InstanceID => instanceId;
}
