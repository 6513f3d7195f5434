using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Playtest;

// How the campaign's player spends its winnings, and whether new things come often enough.
internal sealed partial class Campaign
{
    private const int FirstLookLevel = TutorialLevels + 1;
    private const int LevelsPerLook = 4;
    private const int LongestWaitForALook = 5;

    /// <summary>The coins that the player counts on from one level.</summary>
    private const int ExpectedWinnings = 90;

    private int _nextLookLevel;

    private static IEnumerable<ShopItem> LooksOnSale(GameRun game) =>
        G.Instance.Configs.ShopConfig.GetAllShopItems().Where(offer => !game.Save.HaveItem(offer.Item.InstanceID));

    private static int NewLooks(GameRun game) =>
        G.Instance.Configs.ShopConfig.GetAllShopItems().Count(offer => offer.Price > 0) - LooksOnSale(game).Count();

    private static int LevelOf<T>() where T : BaseBuff => Save.TryGetBuffLevel<T>(out var level) ? level : 0;

    /// <summary>Buys the cheapest look every few levels, and upgrades with what the next look can spare.</summary>
    private void GoShopping(GameRun game)
    {
        var (save, level) = (game.Save, game.Save.LevelNumber);
        if (!save.TutorialIsOver)
        {
            return;
        }

        if (level >= _nextLookLevel && LooksOnSale(game).MinBy(offer => offer.Price) is { } look && look.Price <= save.Coins)
        {
            game.Tap("Shop");
            game.LeaveAnyAd();
            game.BuyLook(look.Name);
            game.ToMenu();
            _nextLookLevel = level + LevelsPerLook;
        }

        var nextPrice = LooksOnSale(game).Min(offer => (int?)offer.Price) ?? 0;
        var savings = Math.Max(0, nextPrice - ExpectedWinnings * Math.Max(0, _nextLookLevel - level));
        while (LevelOf<JumpBuff>() < LevelOf<MaxSpeedBuff>()
            ? Upgrade<JumpBuff>(game, "JumpUpgrade", savings)
            : Upgrade<MaxSpeedBuff>(game, "SpeedUpgrade", savings))
        {
            game.Wait(0.3f);
        }
    }

    private static bool Upgrade<T>(GameRun game, string button, int savings) where T : BaseBuff
    {
        var owned = LevelOf<T>();
        if (GameSettings.Buffs.TryGetBuffByLevel<T>(owned + 1, out var next) && next.Price + savings <= game.Save.Coins)
        {
            game.Tap(button);
        }

        return LevelOf<T>() > owned;
    }

    /// <summary>The first look comes as the tutorial ends, and the next is never far off while any is left.</summary>
    private static IEnumerable<string> CheckPace(List<LevelRecord> levels)
    {
        var stretches = levels.GroupBy(level => level.Looks).Where(stretch => stretch.Key > 0).ToList();
        Console.WriteLine($"\nNew looks at levels {string.Join(", ", stretches.Select(stretch => stretch.First().Number))}.");
        if (levels.Exists(level => level is { Number: FirstLookLevel, Looks: 0 }))
        {
            yield return $"No look was affordable at level {FirstLookLevel}.";
        }

        foreach (var stretch in stretches.Where(stretch => stretch.Count(level => level.HasLooksToBuy) > LongestWaitForALook))
        {
            yield return $"No new look for {stretch.Count()} levels from level {stretch.First().Number}.";
        }
    }
}
