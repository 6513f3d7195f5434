/*
 * Maps class ids to record classes, so that a record can be created when only its number is known.
 * createById looks the id up through id2type and constructs the class found; DataGame.copyFrom
 * passes it on as the factory for cloning.
 */
using marlo;

namespace Kestrum.Autogen;

/// <summary>The registry of record classes by class id. Value records are not in it.</summary>
public static class AutogenBundle
{
    /// <summary>
    /// A record class missing here cannot be created by id. Two entries with the same id make the
    /// initialiser throw, so the lookups fail too.
    /// </summary>
    private static readonly Dictionary<uint, Type> classes = new()
    {
        { ConfBase.STATIC_CLASS_ID, typeof(ConfBase) },
        { ConfQEL.STATIC_CLASS_ID, typeof(ConfQEL) },
        { ConfState.STATIC_CLASS_ID, typeof(ConfState) },
        { ItemAmount.STATIC_CLASS_ID, typeof(ItemAmount) },
        { ConfAbility.STATIC_CLASS_ID, typeof(ConfAbility) },
        { ConfVec3.STATIC_CLASS_ID, typeof(ConfVec3) },
        { ConfNewsItem.STATIC_CLASS_ID, typeof(ConfNewsItem) },
        { ConfNews.STATIC_CLASS_ID, typeof(ConfNews) },
        { ConfBotDifficulty.STATIC_CLASS_ID, typeof(ConfBotDifficulty) },
        { ConfFinalJump.STATIC_CLASS_ID, typeof(ConfFinalJump) },
        { ConfMainCamera.STATIC_CLASS_ID, typeof(ConfMainCamera) },
        { ConfOpponents.STATIC_CLASS_ID, typeof(ConfOpponents) },
        { ConfHealth.STATIC_CLASS_ID, typeof(ConfHealth) },
        { ConfDailyRewardItem.STATIC_CLASS_ID, typeof(ConfDailyRewardItem) },
        { ConfDailyRewards.STATIC_CLASS_ID, typeof(ConfDailyRewards) },
        { ConfStatisticItem.STATIC_CLASS_ID, typeof(ConfStatisticItem) },
        { ConfStatistics.STATIC_CLASS_ID, typeof(ConfStatistics) },
        { ConfRevenueItem.STATIC_CLASS_ID, typeof(ConfRevenueItem) },
        { ConfRevenues.STATIC_CLASS_ID, typeof(ConfRevenues) },
        { DataGame.STATIC_CLASS_ID, typeof(DataGame) },
    };

    /// <summary>
    /// The class needs a public parameterless constructor. Id 217205947 gives a new ConfNewsItem
    /// with its default values; an unregistered id gives null.
    /// </summary>
    public static IMetaStruct? createById(uint class_id) =>
        id2type(class_id) is { } type ? (IMetaStruct?)Activator.CreateInstance(type) : null;

    public static Type? id2type(uint class_id) => classes.GetValueOrDefault(class_id);

    /// <summary>The schema declares no remote calls.</summary>
    public static IRpc? createRpc(int code) => null;
}
