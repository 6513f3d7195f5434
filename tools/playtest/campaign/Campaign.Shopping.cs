namespace Quorvel.Playtest;

// How the campaign's player spends its winnings, and whether new things come often enough.
internal sealed partial class Campaign
{
    private const int FirstLookLevel = TutorialLevels + 1;
    private const int LongestWaitForALook = 5;

    private static IEnumerable<ShopItem> LooksOnSale(GameRun game) =>
        G.Instance.Configs.ShopConfig.GetAllShopItems().Where(offer => !game.Save.HaveItem(offer.Item.InstanceID));

    private static int NewLooks(GameRun game) =>
        G.Instance.Configs.ShopConfig.GetAllShopItems().Count(offer => offer.Price > 0) - LooksOnSale(game).Count();

    private static int LevelOf<T>() where T : BaseBuff => Save.TryGetBuffLevel<T>(out var level) ? level : 0;

    /// <summary>Buys in rounds: the cheapest look, a level of speed, a level of jump.</summary>
    private static void GoShopping(GameRun game)
    {
        if (game.Save.TutorialIsOver && LooksOnSale(game).MinBy(offer => offer.Price) is { } look && look.Price <= game.Save.Coins)
        {
            game.Tap("Shop");
            game.BuyLook(look.Name);
            game.ToMenu();
        }

        Upgrade<MaxSpeedBuff>(game, "SpeedUpgrade");
        Upgrade<JumpBuff>(game, "JumpUpgrade");
    }

    private static void Upgrade<T>(GameRun game, string button) where T : BaseBuff
    {
        var owned = LevelOf<T>();
        if (owned < NewLooks(game) && GameSettings.Buffs.TryGetBuffByLevel<T>(owned + 1, out var next)
            && next.Price <= game.Save.Coins)
        {
            game.Tap(button);
        }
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
