/*
 * Checks the stored progress for damage and rebuilds what cannot be used. HasCollision and
 * IsDamaged only judge, while Repair goes through the values one after another, filling the fields
 * of this object and writing mended values back to StoredSettings. The readers near the end turn
 * unreadable JSON into null, so that the checks and the repairs treat it like any other bad value.
 * RepairBuffLevels works on the store alone and is not a step of Repair.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Core;

namespace Quorvel.Data;

// No stored value may keep the game from starting: each one that is missing or damaged is mended, and the others are kept.
public sealed partial class Save
{
    private const string LegacyLevelKey = "level";

    /// <summary>
    /// Judges the store as if at level 1, since nothing has been read yet. So every start after the tutorial counts as a
    /// collision and goes through the repair, which leaves sound values as they are.
    /// </summary>
    private bool HasCollision() =>
        !MainKeys.Append(LEVEL_REWARD_PROGRESS).All(StoredSettings.Has)
        || (!IsDefaultSequence(StoredLevelIDs(), !TutorialIsOver) && SequenceIsIncorrect())
        || SequenceHaveTutorialLevels() == TutorialIsOver;

    /// <summary>Whether the store holds anything that <see cref="Load"/> could not take as it stands.</summary>
    private static bool IsDamaged() =>
        StoredSettings.GetInt(COMPLETED_LEVELS_KEY) > MAX_LEVEL_NUMBER
        || !SequenceServes(StoredSettings.GetInt(COMPLETED_LEVELS_KEY), StoredLevelIDs())
        || StoredSettings.GetInt(COIN_KEY) < 0
        || StoredSettings.GetInt(KEYS_COUNT_KEY) is < 0 or > MAX_KEYS_COUNT
        || !AreIntact(ReadStored<ItemsSaveDatas>(ITEMS_KEY))
        || !IsSound(ReadStored<ItemRewardProgress>(LEVEL_REWARD_PROGRESS), out _)
        || (StoredSettings.Has(SKULLS) && ReadSkulls() is null);

    /// <summary>
    /// The order matters: the reward bar is judged by which items are owned, so it follows
    /// RepairItems, and the sequence is judged by LevelNumber, so it follows RepairLevelNumber.
    /// </summary>
    private void Repair()
    {
        StoredSettings.SetFloat(VERSION_KEY, CURRENT_VERSION);

        Keys = RepairCount(KEYS_COUNT_KEY, MAX_KEYS_COUNT);
        EngineLog.Info("Keys amount collision fixed.");

        Coins = RepairCount(COIN_KEY, int.MaxValue);
        EngineLog.Info("Coins amount collision fixed.");

        RepairLevelNumber();
        EngineLog.Info("Level completed counting collision fixed.");

        RepairItems();
        EngineLog.Info("Items collision fixed.");

        RepairRewardProgress();
        RepairSkulls();
        RepairSequence();
        EngineLog.Info($"Save collision fixed! level {LevelNumber} by id {LevelID}, coins {Coins}, version {CURRENT_VERSION}");
    }

    /// <summary>The stored count, brought within 0 and the most the game lets it reach, and stored.</summary>
    private static int RepairCount(string key, int most)
    {
        // Coins pass int.MaxValue as the limit, so only a negative amount changes: -5 becomes 0.
        var stored = StoredSettings.GetInt(key);
        var count = Math.Clamp(stored, 0, most);
        if (count != stored)
        {
            ReportDamage(key);
        }

        StoredSettings.SetInt(key, count);
        return count;
    }

    private void RepairLevelNumber()
    {
        // The legacy key wins while it exists. It is deleted once its value has been stored under
        // the current key, or a later repair would put the old level back.
        var stored = StoredSettings.GetInt(StoredSettings.Has(LegacyLevelKey) ? LegacyLevelKey : COMPLETED_LEVELS_KEY);
        if (stored is < 1 or > MAX_LEVEL_NUMBER)
        {
            ReportDamage(COMPLETED_LEVELS_KEY);
        }

        _levelNumber = (uint)Math.Clamp(stored, 1, MAX_LEVEL_NUMBER);
        StoredSettings.SetInt(COMPLETED_LEVELS_KEY, LevelNumber);
        StoredSettings.Delete(LegacyLevelKey);
    }

    private void RepairItems()
    {
        var lists = ReadStored<ItemsSaveDatas>(ITEMS_KEY);
        // Null entries and unknown ids are dropped here, and a list that could not be read counts
        // as empty.
        _purchasedItems = LoadItemsWithExistingID([.. lists?.allItems ?? []]);
        _usedItems = LoadItemsWithExistingID([.. lists?.currentItems ?? []]);
        if (!AreIntact(lists))
        {
            ReportDamage(ITEMS_KEY);
            // Union drops duplicates and makes an item owned that was listed only as equipped. The
            // defaults are added to what is owned, then equipped just for the classes that have
            // nothing equipped.
            _purchasedItems = [.. _purchasedItems.Union(_usedItems).Union(Content.DefaultItems.GetAllConfigs())];
            EquipMissingDefaults();
            StoreItems();
        }
    }

    private void RepairRewardProgress()
    {
        ItemRewardProgress = ReadRewardProgress();
        if (!IsSound(ReadStored<ItemRewardProgress>(LEVEL_REWARD_PROGRESS), out var id))
        {
            ReportDamage(LEVEL_REWARD_PROGRESS);
            CreateLevelRewardProgress();
        }
        else if (!HaveUnusedItemsForReward())
        {
            // With every reward item owned, id 0 is the right state. This case must come before
            // the next one, which takes 0 as a sign that a new bar is due.
            ItemRewardProgress = new ItemRewardProgress();
        }
        else if (id == 0 || HaveItem(id))
        {
            CreateLevelRewardProgress();
        }
    }

    private void RepairSkulls()
    {
        if (ReadSkulls() is { } skulls)
        {
            _skullsID = skulls;
            return;
        }

        _skullsID = ReadGoodSkulls() ?? new SkullID();
        ReportDamage(SKULLS);
        StoreSkulls();
    }

    /// <summary>The whole ids of a damaged list, or null when it is no list at all.</summary>
    private static SkullID? ReadGoodSkulls()
    {
        try
        {
            // Entries that are not whole numbers are skipped, so [3, "x", null, 4.5, 7] gives 3
            // and 7. Malformed text throws JsonException, and a root that is not an object throws
            // InvalidOperationException.
            return JsonNode.Parse(StoredSettings.GetString(SKULLS))?["ids"] is JsonArray ids
                ? new SkullID { ids = [.. ids.OfType<JsonValue>().Select(WholeNumber).OfType<int>()] }
                : null;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return null;
        }

        static int? WholeNumber(JsonValue value) => value.TryGetValue<int>(out var id) ? id : null;
    }

    private void RepairSequence()
    {
        // With a tutorial of 3 levels and a default sequence of 50, say, this first holds at level
        // 54, where play has moved on to shuffled sequences and the default order is no longer
        // expected.
        var pastDefault = LevelNumber > TutorialLength + Table.DefaultSequence.Length;
        if (StoredSettings.Has(LEVEL_SEQUENCE_KEY))
        {
            RepairStoredSequence(pastDefault);
        }

        // This also catches what the steps above let pass, since SequenceIsIncorrect returns false
        // throughout the tutorial.
        if (SequenceServes(LevelNumber, _levelSequence))
        {
            return;
        }

        ReportDamage(LEVEL_SEQUENCE_KEY);
        if (pastDefault)
        {
            CreateShuffleSequence();
        }
        else
        {
            SetDefaultSequenceInLevelSequence(!TutorialIsOver);
        }
    }

    private void RepairStoredSequence(bool pastDefault)
    {
        _levelSequence = LoadSequence();
        // IsDefaultSequence accepts any other length, so this replaces only a sequence of the
        // right length with different levels or order. Wrong lengths are left to the steps below.
        if (!pastDefault && !IsDefaultSequence(_levelSequence, !TutorialIsOver))
        {
            SetDefaultSequenceInLevelSequence(!TutorialIsOver);
        }

        // These checks read the stored text, not _levelSequence, so they see a step's result
        // because each setter writes both. If 3 tutorial levels are still stored before 50 others,
        // removing them leaves a usable 50.
        if (TutorialIsOver && SequenceHaveTutorialLevels())
        {
            RemoveTutorialLevels();
        }
        else if (!TutorialIsOver && !SequenceHaveTutorialLevels())
        {
            SetDefaultSequenceInLevelSequence(withTutorial: true);
        }

        if (SequenceIsIncorrect())
        {
            EngineLog.Warning("Sequence is change. Trying create new shuffled sequence...");
            CreateShuffleSequence();
        }
    }

    private static void RepairBuffLevels()
    {
        foreach (var track in GameSettings.Buffs.Tracks)
        {
            // The levels of a track share one key, so the first level is enough to find it. Tracks
            // without levels or without a stored value are skipped.
            if (track.Levels is not [var first, ..] || !TryGetBuffLevel(first, out var level))
            {
                continue;
            }

            if (level < 1)
            {
                ReportDamage(KeyOf(first));
                // The key is deleted rather than set to 0, because TryGetBuffLevel takes its mere
                // presence to mean that something was bought.
                StoredSettings.Delete(KeyOf(first));
            }
            else if (level > track.Levels.Length)
            {
                ReportDamage(KeyOf(first));
                // A stored 7 on a track of five levels becomes 5.
                StoredSettings.SetInt(KeyOf(first), track.Levels.Length);
            }
        }
    }

    /// <summary>Whether play can go on from this level number to the end of this sequence.</summary>
    private static bool SequenceServes(int levelNumber, List<int> sequence)
    {
        var tutorial = Table.GetTutorialLevelsID();
        // Works on a copy, since the check removes ids. During the tutorial each tutorial id is
        // taken out once, and a missing one fails the check; after it none is taken out, so any
        // that remains fails below.
        var rest = new List<int>(sequence);
        if (levelNumber < 1 || (levelNumber <= tutorial.Length && !tutorial.All(rest.Remove)))
        {
            return false;
        }

        return rest.Count == Table.DefaultSequence.Length && rest.All(Table.HasLevel) && !rest.Intersect(tutorial).Any();
    }

    private static bool AreIntact(ItemsSaveDatas? lists)
    {
        if (lists is not { allItems: { } owned, currentItems: { } equipped })
        {
            return false;
        }

        var known = LoadItemsWithExistingID([.. owned, .. equipped]);
        // An unknown id or a null entry makes the count fall short: 5 owned and 3 equipped with
        // one unknown give 7, not 8. That comparison must come first, because LoadItemsFromData
        // cannot take null entries.
        return known.Count == owned.Count + equipped.Count && MissingDefaults(LoadItemsFromData([.. equipped])).Count == 0;
    }

    /// <summary>Whether the bar leads to a reward item, or to none, and is filled no less than empty and no more than full.</summary>
    private static bool IsSound(ItemRewardProgress? progress, out int id)
    {
        id = progress?._itemConfigID ?? 0;
        // A missing record or a NaN fill fails the range pattern, and id is then still set, to 0
        // for a missing record.
        return progress is { _progress: >= 0 and <= 1 } && (id == 0 || Content.ItemsForRewards.HasID(id));
    }

    private static ItemRewardProgress? ReadRewardProgress() =>
        ReadStored<ItemRewardProgress>(LEVEL_REWARD_PROGRESS) is { } stored
            ? new ItemRewardProgress(stored._itemConfigID, Math.Clamp(stored._progress, 0, 1))
            : null;

    /// <summary>
    /// A record whose ids are null counts as unreadable too, so callers can use the list without
    /// checking it.
    /// </summary>
    private static SkullID? ReadSkulls() => ReadStored<SkullID>(SKULLS) is { ids: not null } skulls ? skulls : null;

    /// <summary>Null when the key is absent or does not hold this record's JSON.</summary>
    private static T? ReadStored<T>(string key) where T : class
    {
        try
        {
            // Only JsonException is taken as damage; any other failure reaches the caller.
            return Json.Read<T>(StoredSettings.GetString(key));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Says nothing of a key that is merely absent.</summary>
    private static void ReportDamage(string key)
    {
        // Callers report before they store or delete anything under the key. A write first would
        // make an absent key look damaged, and a deletion first would silence the warning.
        if (StoredSettings.Has(key))
        {
            EngineLog.Warning($"The stored \"{key}\" was damaged and has been repaired.");
        }
    }
}
