namespace Quorvel;

public sealed class AdjustAnalyticsProvider : IAnalyticsProvider
{
    public void Initialize() => AdjustWrapper.StartAdjust();
}
