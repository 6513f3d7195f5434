namespace Quorvel.Content;

/// <summary>What the shop sells and for how much: a tab for each form, its looks in order of rank.</summary>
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
                Tab("Cars", firstId: 100, prices: [0, 300, 1200, 1500, 2400, 3600]),
                Tab("Boats", firstId: 200, prices: [0, 500, 1300, 1700, 2700, 4000]),
                Tab("Planes", firstId: 300, prices: [0, 700, 1400, 1900, 3000, 4500]),
            ],
        };

        ShopWindowConfig Tab(string name, int firstId, int[] prices) => new()
        {
            Name = name,
            activeIcon = items[firstId].Icon,
            inactiveIcon = new ModelIcon(items[firstId].View) { Silhouette = Palette.Mist },
            windowPrefab = page,
            tabs = [.. prices.Select((price, rank) => Offer(items[firstId + rank], price)).Chunk(LooksPerRow).Select(Row)],
        };
    }

    private static ShopTabConfig Row(ShopItem[] offers) => new() { itemsConfigs = [.. offers] };

    private static ShopItem Offer(Item item, int price) =>
        new() { Name = item.Name, itemConfig = item, price = price, boughtIcon = item.Icon, unboughtIcon = item.Icon };
}
