/*
 * Passes provider start-up to AdjustWrapper, which OndrakInternalBehaviour also starts on focus.
 */
namespace Quorvel.Advertising;

public sealed class AdjustAnalyticsProvider : IAnalyticsProvider
{
    public void Initialize() => AdjustWrapper.StartAdjust();
}
