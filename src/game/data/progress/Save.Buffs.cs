using Quorvel.Core;

namespace Quorvel.Data;

// The highest level bought on each upgrade track, stored under the name of the track's class.
public sealed partial class Save
{
    /// <summary>False, with level 0, while nothing has been bought on the track.</summary>
    public static bool TryGetBuffLevel<T>(out int level) where T : BaseBuff
    {
        level = 0;
        return GameSettings.Buffs.TryGetBuffByLevel<T>(1, out var first) && TryGetBuffLevel(first, out level);
    }

    /// <summary>False, with level 0, while nothing has been bought on the track that this object belongs to.</summary>
    public static bool TryGetBuffLevel(BaseBuff buff, out int level)
    {
        level = StoredSettings.GetInt(KeyOf(buff));
        return StoredSettings.Has(KeyOf(buff));
    }

    /// <summary>Raises the track by one level, up to its last, and stores the coins that the caller has just spent.</summary>
    public static void UpgradeBuff<T>(T buff) where T : BaseBuff
    {
        TryGetBuffLevel<T>(out var level);
        StoredSettings.SetInt(KeyOf(buff), level < GameSettings.Buffs.GetMaxLevelBuff<T>() ? level + 1 : level);
        G.Instance.Save.Update();
    }

    private static string KeyOf(BaseBuff buff) => buff.GetType().Name;
}
