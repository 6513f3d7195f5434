/*
 * Offers the earning track for videos only and pays out at once: BuyBuff invokes Apply through
 * BuyCallback while Target is still the level being bought. The hooks swap the parent's
 * animations, so the button pulses for a video instead of for coins.
 */
using Quorvel.Core;
using Quorvel.Data;

namespace Quorvel.Metagame;

/// <summary>Grants coins for a video, a few more each time.</summary>
public sealed class EarningBuffPresenter : PulsingBuffPresenter<EarningBuff>
{
    protected override EnumBuffBuying BuyingMode => EnumBuffBuying.ADS;

    protected override void OnStart() => BuyCallback += Apply;

    protected override void OnDefaultView() => SetDefaultAnimation();

    protected override void OnADSview() => SetSpecialAnimation();

    /// <summary>
    /// Seen only while no video is ready: ADS mode rules out the coin offer, which leaves
    /// NotEnoughView to show it.
    /// </summary>
    protected override string GetPriceText() => "free";

    protected override string GetValueText() => $"{Target.BonusValue}";

    private void Apply()
    {
        Target.Apply();
        // An open shop is showing the old coin total, so it is brought up to date.
        if (G.Instance.Windows.IsWindowVisible<Shop>())
        {
            var shop = G.Instance.Windows.RequireWindow<Shop>();
            shop.SyncCoinsCounter();
            shop.SyncView();
        }
    }
}
