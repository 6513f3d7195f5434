using Quorvel.Core;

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

    public void BuyLook(string name)
    {
        TapLook(name);
        Tap("Buy");
    }
}
