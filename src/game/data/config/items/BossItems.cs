namespace Quorvel.Data;

/// <summary>The vehicles of one boss.</summary>
public sealed class BossItems
{
    public BaseConf[] items = [];
}
