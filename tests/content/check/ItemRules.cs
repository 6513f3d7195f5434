/*
 * Turns broken content rules into sentences, and gives none where the rules hold. Faults gathers
 * the rules on the configuration: SetFaults for the looks of a new player and the bosses, IdFaults
 * for ids and for the ways to get a look, ShopFaults for prices and grades. DailyRewardFaults and
 * RivalFaults take their records separately. A fault does not end the run, so one call can name
 * several.
 */
using Quorvel.Data;
using Quorvel.Metagame;

namespace Quorvel.Content.Tests;

/// <summary>What the game takes for granted about its looks, the shop, the daily rewards and the rivals, as sentences.</summary>
internal static class ItemRules
{
    private const int DaysOfTheDailyReward = 9;
    private const int FewestRivalNames = 60;

    /// <summary>
    /// The order here is the order in SetFaults' sentence: car, boat, plane.
    /// </summary>
    private static readonly (Type Form, string Name)[] Forms =
        [(typeof(CarVehicleConfig), "car"), (typeof(BoatVehicleConfig), "boat"), (typeof(PlaneVehicleConfig), "plane")];

    /// <summary>
    /// Collects the sentences at once. DailyRewardFaults and RivalFaults are iterators instead, and
    /// check nothing until they are enumerated.
    /// </summary>
    public static IEnumerable<string> Faults(Config config) =>
        [.. SetFaults(config), .. IdFaults(config), .. ShopFaults(config)];

    public static IEnumerable<string> DailyRewardFaults(ConfDailyRewards rewards, ItemsSet items)
    {
        if (rewards.items.Count != DaysOfTheDailyReward)
        {
            yield return $"The daily rewards name {rewards.items.Count} days, and the cycle is {DaysOfTheDailyReward} days long.";
        }

        // Index counts from 0, the sentences from 1.
        foreach (var (index, day) in rewards.items.Index())
        {
            if (day.value <= 0)
            {
                yield return $"Day {index + 1} of the daily rewards pays {day.value} coins, and every day pays some.";
            }

            foreach (var id in day.items.Where(id => !items.HasID(id)))
            {
                yield return $"Day {index + 1} of the daily rewards hands out item {id}, which no look has.";
            }
        }
    }

    public static IEnumerable<string> RivalFaults(ConfOpponents opponents)
    {
        if (opponents.max_speed.Count == 0)
        {
            yield return "The rivals have no top speeds (max_speed), and each block of levels needs one.";
        }

        var names = opponents.nicknames;
        if (names.Count < FewestRivalNames)
        {
            yield return $"The rivals have {names.Count} names, and at least {FewestRivalNames} keep them from repeating soon.";
        }

        // Take(1) keeps many blank names down to one sentence.
        foreach (var name in names.Where(string.IsNullOrWhiteSpace).Take(1))
        {
            yield return "A rival's name is blank.";
        }

        foreach (var name in names.CountBy(name => name).Where(count => count.Value > 1).Select(count => count.Key))
        {
            yield return $"The rival's name {name} stands twice.";
        }
    }

    /// <summary>A new player and every boss race one look of each form.</summary>
    private static IEnumerable<string> SetFaults(Config config)
    {
        IEnumerable<(string Owner, BaseConf[] Items)> sets =
        [
            ("The new player's looks", [.. config.DefaultItems.Set]),
            .. config.BossItems.Set.Select((boss, index) => ($"The looks of boss {index + 1}", boss.items.ToArray())),
        ];
        foreach (var (owner, items) in sets)
        {
            // GetType must match exactly, so a type derived from a form counts as none of the
            // three. Two cars and a boat give "2 cars, 1 boat, 0 planes".
            var counts = Forms.Select(form => (form.Name, Count: items.Count(item => item.GetType() == form.Form))).ToList();
            // The length catches what the counts miss: one look of each form and a fourth of some
            // other type.
            if (counts.Any(count => count.Count != 1) || items.Length != Forms.Length)
            {
                var held = string.Join(", ", counts.Select(count => count.Count == 1 ? $"1 {count.Name}" : $"{count.Count} {count.Name}s"));
                yield return $"{owner} hold {held}, and they must hold one look of each form.";
            }
        }
    }

    private static IEnumerable<string> IdFaults(Config config)
    {
        var all = config.AllItems.Set;
        foreach (var twins in all.GroupBy(item => item.InstanceID).Where(group => group.Count() > 1))
        {
            yield return $"{string.Join(" and ", twins.Select(item => item.Name))} share the id {twins.Key}.";
        }

        var offers = config.ShopConfig.GetAllShopItems();
        // Groups by the look itself, so two offers of it at different prices still count together.
        foreach (var twice in offers.GroupBy(offer => offer.Item).Where(group => group.Count() > 1))
        {
            yield return $"{twice.Key.Name} is on sale {twice.Count()} times.";
        }

        var rewards = config.ItemsForRewards.Set.Select(reward => reward._item);
        // The bosses' looks are left out: a look that only a boss races is still one that no
        // player can get.
        HashSet<BaseConf> obtainable = [.. config.DefaultItems.Set, .. offers.Select(offer => offer.Item), .. rewards];
        foreach (var item in all.Where(item => !obtainable.Contains(item)))
        {
            yield return $"{item.Name} is neither a new player's, on sale, nor a reward.";
        }

        // The opposite direction of the check above, and here the bosses count, since what they
        // race must be listed too.
        foreach (var item in obtainable.Concat(config.BossItems.Set.SelectMany(boss => boss.items)).Distinct().Except(all))
        {
            yield return $"{item.Name} is handed out or raced, but is not in the list of every look (Catalogue).";
        }

        if (config.CompletedLevelsCountForRewardItem <= 0)
        {
            yield return "The reward look needs a number of won levels above 0 (CompletedLevelsCountForRewardItem).";
        }
    }

    private static IEnumerable<string> ShopFaults(Config config)
    {
        // A new player's looks may stand in the shop at no price, so they are left out of the
        // checks below.
        var defaults = config.DefaultItems.Set.ToHashSet();
        var onSale = config.ShopConfig.GetAllShopItems().Where(offer => !defaults.Contains(offer.Item)).ToList();
        foreach (var offer in onSale.Where(offer => offer.Price <= 0))
        {
            yield return $"{offer.Name} costs {offer.Price}, and only a new player's looks are free.";
        }

        // MinBy returns null when nothing is on sale, and the pattern then fails without a fault.
        // A price equal to CoinsForShopVisit passes. The pattern needs that value to be a
        // constant.
        if (onSale.MinBy(offer => offer.Price) is { Price: > WinWindow.CoinsForShopVisit } cheapest)
        {
            yield return $"{cheapest.Name}, the cheapest look on sale, costs {cheapest.Price}: at the first shop visit, "
                + $"after the tutorial with {WinWindow.CoinsForShopVisit} coins, nobody can afford a look.";
        }

        // The page with the fewest cards sets the limit: with 3 cards the grades 0 to 2 fit, and
        // grade 3 is a fault. Min throws if the shop has no pages.
        var cards = config.ShopConfig.GetAllWindows().Select(page => page.WindowPref.itemListPrefab.itemIconPrefs.Length).Min();
        foreach (var offer in onSale.Where(offer => offer.Item.Grade >= cards))
        {
            yield return $"{offer.Name} is of grade {offer.Item.Grade}, and the shop has cards for grades 0 to {cards - 1} only.";
        }
    }
}
