using Quorvel.Data;

namespace Quorvel.Content;

/// <summary>
/// What the shop sells and for how much: a tab for each form, its looks in order of rank. The tutorial's winnings pay for
/// the cheapest, and the prices climb with what the jump upgrade earns. The playtest's campaign checks the pace.
/// </summary>
internal static class ShopTree
{
    private const int LooksPerRow = 3;

    public static ShopConfig Build(Catalogue items)
    {
        var page = ShopScreens.Page();
        return new()
        {
            _windows =
            [
                Tab("Cars", firstId: 100, prices: [0, 300, 400, 480, 650, 800]),
                Tab("Boats", firstId: 200, prices: [0, 320, 420, 520, 700, 900]),
                Tab("Planes", firstId: 300, prices: [0, 350, 450, 560, 750, 1000]),
            ],
        };

        ShopWindowConfig Tab(string name, int firstId, int[] prices) => new()
        {
            Name = name,
            activeIcon = items[firstId].Icon,
            inactiveIcon = items[firstId].Icon,
            windowPrefab = page,
            tabs = [.. prices.Select((price, rank) => Offer(items[firstId + rank], price)).Chunk(LooksPerRow).Select(Row)],
        };
    }

    private static ShopTabConfig Row(ShopItem[] offers) => new() { itemsConfigs = [.. offers] };

    private static ShopItem Offer(Item item, int price) =>
        new() { Name = item.Name, itemConfig = item, price = price, boughtIcon = item.Icon, unboughtIcon = item.Icon };
}
