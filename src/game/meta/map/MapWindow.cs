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

    protected override void OnShowed() => _mapContainer.Init();

    protected override void OnHided()
    {
        if (Ads.HasInterstitialVideo())
        {
            Ads.ShowInterstitial(G.PLACEMENT_MAP);
        }
    }
}
