using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

public sealed partial class GameRun
{
    /// <summary>In the open shop, turns to the tab that holds a look and taps its card.</summary>
    public void TapLook(string name)
    {
        var page = G.Instance.Configs.ShopConfig.GetAllWindows()
            .Single(page => page.tabs.SelectMany(row => row.itemsConfigs).Any(offer => offer.Name == name));

        // The shop opens its first tab a frame after it is shown.
        Wait(PauseBetweenTaps);
        Tap(page.Name);
        Tap(name);
    }

    /// <summary>
    /// From the menu, owns every look on sale but the first unowned one that <paramref name="isWanted"/> picks, so that the
    /// lights offer that one for a race, and takes it by the video. Returns the look once the race runs.
    /// </summary>
    public Item TestDrive(Func<Item, bool> isWanted, float seconds)
    {
        var onSale = G.Instance.Configs.ShopConfig.GetAllShopItems();
        var tried = onSale.First(offer => isWanted(offer.Item) && !Save.HaveItem(offer.Item.InstanceID)).Item;
        foreach (var offer in onSale.Where(offer => offer.Item != tried))
        {
            Save.AddItem(offer.Item);
        }

        Tap("Play");
        Until<TrafficLightWindow>();
        Tap("TrySkin");
        WatchVideo();
        Until(() => IsRacing, seconds);
        return tried;
    }

    public void BuyLook(string name)
    {
        TapLook(name);
        Tap("Buy");
    }
}
