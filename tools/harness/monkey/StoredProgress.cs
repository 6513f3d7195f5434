using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Playtest;

/// <summary>The player's progress as it stands in the stored settings.</summary>
public sealed record StoredProgress(int Level, int Coins, int Keys, int Speed, int Jump, string Items)
{
    public static StoredProgress Read() => new(
        StoredSettings.GetInt(Save.COMPLETED_LEVELS_KEY),
        StoredSettings.GetInt(Save.COIN_KEY),
        StoredSettings.GetInt(Save.KEYS_COUNT_KEY),
        StoredSettings.GetInt(nameof(MaxSpeedBuff)),
        StoredSettings.GetInt(nameof(JumpBuff)),
        StoredSettings.GetString(Save.ITEMS_KEY));

    /// <summary>Says what has gone back, of that which can only grow.</summary>
    internal string? LossSince(StoredProgress before) =>
        Level < before.Level || Speed < before.Speed || Jump < before.Jump
        || (Items != before.Items && before.OwnedItems().Except(OwnedItems()).Any())
            ? $"Stored progress went back from {before} to {this}"
            : null;

    /// <summary>Says how a game that has just started differs from what was stored.</summary>
    internal string? DifferenceFrom(Save save) => (save.LevelNumber, save.Coins, save.Keys) == (Level, Coins, Keys)
        ? null
        : $"{this} was stored, but the game started with {save.Coins} coins and {save.Keys} keys";

    private IEnumerable<int> OwnedItems() => Json.Read<ItemsSaveDatas>(Items).allItems.Select(item => item.InstanceId);
}
