using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The player's way through the levels, a block of ten to a location.</summary>
public sealed class MapWindow : Window
{
    internal MapContainer _mapContainer = null!;
    internal Button _closeButton = null!;

    public override int ZOrder => -10;

    protected override void OnInit()
    {
        Outside.ProductAnalytics.Design("UI:Opened:Map");
        _closeButton.Clicked += Close;
    }

    /// <summary>
    /// The map's interstitial comes as it opens. Were it to come as the map closes, it would land under the tap that the
    /// player aims at PLAY on the menu behind, and its way out would lead back to the menu rather than into the race.
    /// </summary>
    protected override void OnShowed()
    {
        _mapContainer.Init();
        if (Ads.HasInterstitialVideo())
        {
            Ads.ShowInterstitial(G.PLACEMENT_MAP);
        }
    }
}
